using Trapline.Engine.SceneGraph;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;

namespace Trapline.Engine;

/// <summary>
/// Owns the frame loop and everything a component reaches through its node: time, scenes, tweens, routines,
/// input, random, log and the settings store. It draws nothing: the desktop host draws after each <see cref="Step"/>,
/// and tests call <see cref="Step"/> with a fixed delta.
/// </summary>
public sealed class GameHost
{
    private readonly List<IFrameService> services = [];
    private float physicsAccumulator;

    public GameHost(SettingsStore settings, IRandom random, DebugLog? log = null)
    {
        Settings = settings;
        Random = random;
        Log = log ?? new DebugLog();
        Time = new GameTime();
        Scenes = new SceneManager(this);
        Tweens = new TweenRunner(Time);
        Routines = new RoutineRunner(Time);
        Input = new UiInput(Scenes);
        Services.Add(new OverlayLabels());
        Services.Add(new ScreenSize());
    }

    public GameTime Time { get; }

    public SceneManager Scenes { get; }

    public TweenRunner Tweens { get; }

    public RoutineRunner Routines { get; }

    public UiInput Input { get; }

    public SettingsStore Settings { get; }

    public IRandom Random { get; }

    public DebugLog Log { get; }

    public MainThreadQueue MainThread { get; } = new();

    /// <summary>Holds game time still while any reason holds it; input and drawing go on.</summary>
    public GamePause Pause { get; } = new();

    /// <summary>Platform stand-ins and engine services keyed by type (physics, audio, ads, vibration bridge, network...).</summary>
    public ServiceRegistry Services { get; } = new();

    public bool Booted { get; private set; }

    /// <summary>
    /// This game's one instance of a manager (the play manager, the screens manager...), which registered itself in
    /// <see cref="Services"/> when it started. Kept per game rather than in a static, so games run side by side.
    /// </summary>
    public T Instance<T>() where T : class => Services.Get<T>();

    /// <summary>As <see cref="Instance{T}"/>, or null before that manager has started.</summary>
    public T? FindInstance<T>() where T : class => Services.Find<T>();

    /// <summary>Adds an engine service that takes part in the frame (physics, audio).</summary>
    public void AddFrameService(IFrameService service) => services.Add(service);

    /// <summary>Builds the scene at <paramref name="buildIndex"/> (the start-up scene) before the first frame.</summary>
    public void Boot(int buildIndex = 0)
    {
        if (Booted) throw new InvalidOperationException("the game has already booted");
        Booted = true;
        Scenes.LoadNow(buildIndex);
    }

    /// <summary>
    /// Runs one frame of <paramref name="deltaSeconds"/> real time, in the engine's fixed order. While the game is
    /// paused the frame takes input and posted work, runs only the hooks marked to run while paused, and moves no
    /// game time: physics, routines and tweens wait, and their clock resumes where it stopped.
    /// <paramref name="realDeltaSeconds"/> is how long the previous frame really took, when the host measures it.
    /// </summary>
    public void Step(float deltaSeconds, float? realDeltaSeconds = null)
    {
        if (!Booted) throw new InvalidOperationException("Boot the game before stepping it");
        Time.BeginFrame(deltaSeconds, Pause.IsPaused, realDeltaSeconds);

        // 1. input, and work posted from other threads
        Input.Process();
        MainThread.Drain();
        // A press that pauses (the pause panel, an ad card) holds this very frame: nothing may still happen under it.
        if (Pause.IsPaused) Time.PauseThisFrame();

        if (Time.IsPaused) StepPaused();
        else StepRunning();

        // 8-10. removals, a requested load, the store
        Scenes.ApplyRemovals();
        Scenes.ApplyPendingLoad();
        Settings.Flush(Time.UnscaledTime);
    }

    private void StepRunning()
    {
        // 2. physics at a fixed rate, whatever the frame rate
        physicsAccumulator += Time.DeltaTime;
        while (physicsAccumulator >= GameTime.FixedDeltaTime - 1e-6f)
        {
            physicsAccumulator -= GameTime.FixedDeltaTime;
            Time.InPhysicsStep = true;
            Scenes.ForEachRunning(static h => h.PhysicsStep, static c => c.RunPhysicsStep());
            foreach (var s in services) s.PhysicsStep(GameTime.FixedDeltaTime);
            Time.InPhysicsStep = false;
        }

        // 3-7. first frames, frames, routines, tweens, after-movement
        Scenes.RunFirstFrameHooks();
        Scenes.ForEachRunning(static h => h.Frame, static c => c.RunFrame());
        Routines.Tick();
        Tweens.Advance();
        Scenes.ForEachRunning(static h => h.AfterMovement, static c => c.RunAfterMovement());
        foreach (var s in services) s.AfterFrame();
    }

    private void StepPaused()
    {
        Scenes.RunFirstFrameHooks(paused: true);
        Scenes.ForEachRunning(static h => h.FrameWhilePaused, static c => c.RunFrame());
        Scenes.ForEachRunning(static h => h.AfterMovementWhilePaused, static c => c.RunAfterMovement());
        // Services still see the frame: voices retire, an ad card counts its real seconds.
        foreach (var s in services) s.AfterFrame();
    }

    /// <summary>
    /// Raised once as the game closes, before anything unsaved is written: for results the game stores a moment after
    /// they happen (a won level, a reward's icons in flight), which a player who closes the game at once must keep.
    /// </summary>
    public event Action? Closing;

    /// <summary>Stores what is due on closing, then writes anything unsaved; the host calls it on exit.</summary>
    public void Shutdown()
    {
        var closing = Closing;
        Closing = null;
        closing?.Invoke();
        Settings.Flush();
    }
}
