using Trapline.Engine;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;

namespace Trapline.Tests.Engine;

/// <summary>A bare engine with one scene built by the test: no game content, stepped at 60 frames a second.</summary>
internal sealed class EngineHarness
{
    public const float Frame = 1f / 60f;

    public EngineHarness(Action<Scene> build, params (int Index, Action<Scene> Build)[] more)
    {
        Host = new GameHost(new MemorySettingsStore(), new SeededRandom(7), new DebugLog());
        Host.Log.AddSink(Log);
        Host.Scenes.Register(0, "Test", build);
        foreach (var (index, b) in more) Host.Scenes.Register(index, $"Test{index}", b);
        Host.Boot();
    }

    public GameHost Host { get; }

    public MemoryLogSink Log { get; } = new();

    public Scene Scene => Host.Scenes.Active!;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Host.Step(Frame);
    }

    /// <summary>A live node in the active scene, created after boot.</summary>
    public SceneObject Spawn(string name = "Node") => Scene.CreateRoot(name);
}

/// <summary>A component that records which hooks ran, in order.</summary>
internal sealed class HookRecorder : Component
{
    public List<string> Calls { get; } = [];

    protected override void OnCreate() => Calls.Add("create");

    protected override void OnActivated() => Calls.Add("activated");

    protected override void OnDeactivated() => Calls.Add("deactivated");

    protected override void OnFirstFrame() => Calls.Add("first");

    protected override void OnFrame() => Calls.Add("frame");

    protected override void OnRemoved() => Calls.Add("removed");
}
