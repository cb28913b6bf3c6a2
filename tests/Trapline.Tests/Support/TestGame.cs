using Trapline.Engine;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Progress;
using Trapline.Screens;
using Trapline.Services;

namespace Trapline.Tests.Support;

/// <summary>
/// The real game, booted headless: an in-memory store (optionally pre-filled), a seeded random and a recorded log,
/// stepped at 60 frames a second. Tests press buttons by node name, as a player would.
/// </summary>
internal sealed class TestGame
{
    public TestGame(IReadOnlyDictionary<string, int>? stored = null, int seed = 1)
    {
        Settings = new MemorySettingsStore(stored);
        var log = new DebugLog();
        log.AddSink(Log);
        Host = TraplineGame.Create(Settings, new SeededRandom(seed), log);
        Host.Boot();
        Runner = new HeadlessRunner(Host);
    }

    public GameHost Host { get; }

    public HeadlessRunner Runner { get; }

    public MemorySettingsStore Settings { get; }

    public MemoryLogSink Log { get; } = new();

    public AllUIManager Ui => Host.Instance<AllUIManager>();

    public HapticFeedback Haptics() => Host.Instance<HapticFeedback>();

    public string Phase
    {
        get => Host.Instance<GameDataManager>().currLayer;
        set => Host.Instance<GameDataManager>().currLayer = value;
    }

    /// <summary>Boots and runs the first frame, in which the menu fills its labels and the level scene is built.</summary>
    public static TestGame Started(IReadOnlyDictionary<string, int>? stored = null, int seed = 1)
    {
        var game = new TestGame(stored, seed);
        game.Frames(1);
        return game;
    }

    public void Frames(int count) => Runner.Frames(count);

    public void Seconds(float seconds) => Runner.Seconds(seconds);

    /// <summary>Steps until <paramref name="screen"/> shows and takes presses again (its loading fade over), at most <paramref name="maxSeconds"/>.</summary>
    public void UntilShown(SceneObject screen, float maxSeconds = 4f) =>
        Assert.True(Runner.Until(() => screen.ActiveSelf && Ui.AcceptsScreenChange, maxSeconds), $"{screen.Name} did not show within {maxSeconds} s");

    /// <summary>Presses the live button named <paramref name="name"/>, failing the test if there is none to press.</summary>
    public void Press(string name) => Assert.True(Host.Input.PressByName(name), $"no live button named \"{name}\" to press");

    /// <summary>A node by name anywhere in the running game, active or not.</summary>
    public SceneObject Find(string name) => FindIn(Host.Scenes.Persistent, name)
        ?? (Host.Scenes.Active is { } active ? FindIn(active, name) : null)
        ?? throw new Xunit.Sdk.XunitException($"no node named \"{name}\"");

    private static SceneObject? FindIn(Scene scene, string name)
    {
        for (int i = 0; i < scene.RootCount; i++)
        {
            var root = scene.GetRoot(i);
            if (root.Name == name) return root;
            if (root.FindDescendant(name) is { } found) return found;
        }
        return null;
    }
}
