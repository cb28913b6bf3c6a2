namespace Trapline.Engine.SceneGraph;

/// <summary>
/// Game behaviour attached to a <see cref="SceneObject"/>. Hooks, in the order the host calls them:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, the first time the node is live and active (a scene build, a clone, an activation).</item>
/// <item><see cref="OnActivated"/> / <see cref="OnDeactivated"/>: whenever the node becomes active or inactive in its hierarchy.</item>
/// <item><see cref="OnFirstFrame"/>: once, at the start of the first frame after creation, before the first <see cref="OnFrame"/>.</item>
/// <item><see cref="OnPhysicsStep"/>: every fixed 0.02 s physics step, before the world steps; <see cref="OnContact"/> after it.</item>
/// <item><see cref="OnFrame"/>: every frame, after physics and first-frame hooks.</item>
/// <item><see cref="OnAfterMovement"/>: every frame, after routines and tweens have moved things (cameras follow here).</item>
/// <item><see cref="OnRemoved"/>: once, at the end of the frame in which removal was requested, or when its scene unloads.</item>
/// </list>
/// Time comes from <see cref="Time"/> (the host's clock), never from a static.
/// </summary>
public abstract class Component
{
    private HookSet? hooks;

    public SceneObject Node { get; private set; } = null!;

    public GameHost Host => Node.Host;

    public Timing.GameTime Time => Node.Host.Time;

    /// <summary>A disabled component keeps its state but gets no per-frame hooks.</summary>
    public bool Enabled { get; set; } = true;

    internal bool Created { get; private set; }

    internal bool Started { get; set; }

    internal HookSet Hooks => hooks ??= HookSet.For(GetType());

    /// <summary>True while the component is on a live, active node and enabled.</summary>
    public bool IsRunning => Enabled && Node.IsLive;

    protected virtual void OnCreate() { }

    protected virtual void OnActivated() { }

    protected virtual void OnDeactivated() { }

    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    protected virtual void OnAfterMovement() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnContact(in Physics.Contact contact) { }

    protected virtual void OnRemoved() { }

    /// <summary>Called on a fresh clone after its fields were copied and remapped; reset per-instance runtime state here.</summary>
    protected virtual void OnCloned(Component source) { }

    /// <summary>Starts a routine hosted by this component: its first step runs now, and it ends when this node is removed.</summary>
    public Timing.TimedRoutine StartRoutine(IEnumerator<Timing.Wait> steps) => Host.Routines.Start(this, steps);

    public void StopRoutine(Timing.TimedRoutine? routine)
    {
        if (routine != null) Host.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    internal void Attach(SceneObject node) => Node = node;

    // The engine calls the hooks through these, so subclasses anywhere override them as plain protected methods.
    internal void RunFirstFrame() => OnFirstFrame();

    internal void RunFrame() => OnFrame();

    internal void RunAfterMovement() => OnAfterMovement();

    internal void RunPhysicsStep() => OnPhysicsStep();

    internal void RunContact(in Physics.Contact contact) => OnContact(contact);

    internal void RunCloned(Component source) => OnCloned(source);

    internal void Activate()
    {
        if (!Created)
        {
            Created = true;
            OnCreate();
        }
        OnActivated();
        if (!Started && Node.Scene != null) Node.Host.Scenes.QueueFirstFrame(this);
    }

    internal void Deactivate() => OnDeactivated();

    internal void Remove(bool wasLive)
    {
        if (wasLive) OnDeactivated();
        if (Created) OnRemoved();
    }

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    internal void ResetForClone()
    {
        Created = false;
        Started = false;
        Node = null!;
        hooks = null;
    }
}
