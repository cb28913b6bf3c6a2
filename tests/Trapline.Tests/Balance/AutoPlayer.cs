using Trapline.Content;
using Trapline.Content.Levels;
using Trapline.Engine;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Play;
using Trapline.Progress;
using Trapline.Screens;

namespace Trapline.Tests.Balance;

/// <summary>
/// Plays a level of the real game headless as a player would: from the main menu's play button, every trap already
/// seen (so no new-trap screen), pressing the action button once a stretch at the moment its plan names.
/// </summary>
public static class AutoPlayer
{
    public const string PlayButton = "MM_PlayBtn";
    public const string ActionButton = "GP_ActiveBtn";

    /// <summary>Far longer than any prepared level takes: a stretch lasts seven seconds at the most.</summary>
    private const float MaxSeconds = 150f;

    public static BalanceRun Play(int levelIndex, int seed, PressPlan plan, LevelCatalogue? catalogue = null)
    {
        var runner = Boot(levelIndex, seed, catalogue);
        var host = runner.Host;
        var ui = host.Instance<AllUIManager>();
        if (!runner.Until(() => ui.AcceptsScreenChange, 3f)) throw new InvalidOperationException("the menu never became ready");
        var menuScene = host.Scenes.Active;
        if (!host.Input.PressByName(PlayButton)) throw new InvalidOperationException("no play button to press");
        if (!runner.Until(() => host.Scenes.Active != menuScene, 3f)) throw new InvalidOperationException("play never rebuilt the level");

        var play = new PlayThrough(host.Instance<LevelManager>().CurrGamePlayManager, plan, host.Input);
        float now = 0f;
        while (host.Instance<GameDataManager>().currLayer == GamePhase.GamePlay && now < MaxSeconds)
        {
            play.Look(now);
            runner.Frames(1);
            now += runner.FrameTime;
        }
        return play.End(levelIndex, seed, host.Instance<GameDataManager>().currLayer, now);
    }

    private static HeadlessRunner Boot(int levelIndex, int seed, LevelCatalogue? catalogue)
    {
        var stored = new Dictionary<string, int> { [ProgressKeys.LvlNo] = levelIndex };
        foreach (var key in ProgressKeys.TrapKeys) stored[key] = 1;
        var host = TraplineGame.Create(new MemorySettingsStore(stored), new SeededRandom(seed), new DebugLog());
        if (catalogue != null)
        {
            var content = host.Services.Get<GameContent>();
            host.Scenes.Register(TraplineGame.LevelSceneIndex, "Level", scene => LevelSceneBuilder.Build(scene, content, catalogue));
        }
        host.Boot();
        var runner = new HeadlessRunner(host);
        runner.Frames(1);
        return runner;
    }
}
