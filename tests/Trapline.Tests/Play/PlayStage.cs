using Trapline.Content;
using Trapline.Content.Levels;
using Trapline.Crowd;
using Trapline.Engine;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Play;
using Trapline.Progress;
using Trapline.Screens;

namespace Trapline.Tests.Play;

/// <summary>
/// The real game, headless at 60 frames a second, optionally with a catalogue of the test's own in place of the
/// prepared levels (every entry the same level), so a test chooses the crowd and the course. Every trap is stored as
/// unlocked, so a play starts the run at once instead of announcing a trap.
/// </summary>
internal sealed class PlayStage
{
    /// <param name="install">Runs before the boot: a test's own platform services (an ad network, an audio output).</param>
    public PlayStage(LevelCatalogue? catalogue = null, Dictionary<string, int>? stored = null, int seed = 1, Action<GameHost>? install = null)
    {
        var values = stored ?? [];
        foreach (var key in ProgressKeys.TrapKeys) values.TryAdd(key, 1);
        Settings = new MemorySettingsStore(values);
        var log = new DebugLog();
        log.AddSink(Log);
        Host = TraplineGame.Create(Settings, new SeededRandom(seed), log);
        if (catalogue != null)
        {
            var content = new GameContent();
            Host.Scenes.Register(TraplineGame.LevelSceneIndex, "Level", scene => LevelSceneBuilder.Build(scene, content, catalogue));
        }
        install?.Invoke(Host);
        Host.Boot();
        Runner = new HeadlessRunner(Host);
        // The start-up scene asks for the level scene, which is built at the end of the first frame.
        Frames(1);
    }

    public GameHost Host { get; }

    public HeadlessRunner Runner { get; }

    public MemorySettingsStore Settings { get; }

    public MemoryLogSink Log { get; } = new();

    public AllUIManager Ui => Host.Instance<AllUIManager>();

    public GamePlayManager Manager => Host.Instance<LevelManager>().CurrGamePlayManager;

    public string Phase
    {
        get => Host.Instance<GameDataManager>().currLayer;
        set => Host.Instance<GameDataManager>().currLayer = value;
    }

    /// <summary>A catalogue of 26 copies of one level: its crowd and its stretches ("EmptyProps" last).</summary>
    public static LevelCatalogue Uniform(float characterCount, params string[] stretches) =>
        LevelCatalogue.From([.. Enumerable.Range(1, 26).Select(n => new LevelDefinition(n, characterCount, stretches))]);

    /// <summary>Switches off the slow motion of a strike that kills several, for tests that count frames of a steady pace.</summary>
    public PlayStage AtSteadyPace()
    {
        Host.Instance<HitStop>().Enabled = false;
        return this;
    }

    public void Frames(int count) => Runner.Frames(count);

    public void Seconds(float seconds) => Runner.Seconds(seconds);

    public bool Until(Func<bool> condition, float maxSeconds = 30f) => Runner.Until(condition, maxSeconds);

    /// <summary>Presses play on the main menu as a player would and steps until the level is rebuilt in play.</summary>
    public void Play()
    {
        Assert.True(Until(() => Ui.AcceptsScreenChange, 3f), "the menu never became ready");
        var before = Host.Scenes.Active;
        Press("MM_PlayBtn");
        Assert.True(Until(() => Host.Scenes.Active != before, 3f), "play never rebuilt the level");
    }

    public void Press(string name) => Assert.True(Host.Input.PressByName(name), $"no live button named \"{name}\" to press");

    /// <summary>The runners under the crowd node that are not being removed, in child order.</summary>
    public List<Character> Runners()
    {
        var crowd = Manager.allCharacterTra;
        var runners = new List<Character>();
        for (int i = 0; i < crowd.ChildCount; i++)
            if (crowd.GetChild(i) is { IsRemovalPending: false } node) runners.Add(node.RequireComponent<Character>());
        return runners;
    }

    /// <summary>Kills a runner the way a lethal touch does: its flag first, then the ragdoll conversion that counts the kill.</summary>
    public static void Kill(Character runner)
    {
        runner.CharacterFlag = false;
        runner.CreateRagDoll(runner.Node);
    }

    public void KillAll()
    {
        foreach (var runner in Runners()) Kill(runner);
    }

    /// <summary>Rebuilds the level scene now, as a retry or a next level would.</summary>
    public void Reload()
    {
        Host.Scenes.LoadScene(TraplineGame.LevelSceneIndex);
        Frames(1);
    }

    public bool IsWalking(Character runner) => Host.Tweens.IsTweening(runner.Node);
}
