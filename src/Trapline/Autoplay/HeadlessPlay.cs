using Trapline.Content;
using Trapline.Content.Levels;
using Trapline.Engine;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Progress;

namespace Trapline.Autoplay;

/// <summary>
/// One level of the real game played headless by the autoplayer, from the main screen's Play button to the level's
/// end: the progress is put at that level first, as <c>--level</c> does, with a fresh in-memory store.
/// </summary>
public static class HeadlessPlay
{
    /// <summary>Far longer than any prepared level takes: a stretch lasts seven seconds at the most.</summary>
    public const float MaxSeconds = 240f;

    public static LevelRun Level(int levelIndex, AutoplaySkill skill, int seed, LevelCatalogue? catalogue = null) =>
        Level(levelIndex, PressPlan.For(skill, seed), seed, catalogue);

    public static LevelRun Level(int levelIndex, PressPlan plan, int seed, LevelCatalogue? catalogue = null)
    {
        var settings = new MemorySettingsStore();
        StartingLevel.Apply(settings, levelIndex + 1);
        var host = TraplineGame.Create(settings, new SeededRandom(seed), new DebugLog());
        if (catalogue != null)
        {
            var content = host.Services.Get<GameContent>();
            host.Scenes.Register(TraplineGame.LevelSceneIndex, "Level", scene => LevelSceneBuilder.Build(scene, content, catalogue));
        }
        host.Boot();
        var runner = new HeadlessRunner(host);
        var player = new Autoplayer(host, plan, seed);
        int limit = (int)MathF.Ceiling(MaxSeconds / runner.FrameTime);
        for (int frame = 0; frame < limit && player.Runs.Count == 0; frame++)
        {
            runner.Frames(1);
            player.AfterFrame();
        }
        return player.Runs.Count > 0
            ? player.Runs[0]
            : throw new InvalidOperationException($"level {levelIndex + 1} (seed {seed}, {plan}) did not end within {MaxSeconds} s of game time");
    }
}
