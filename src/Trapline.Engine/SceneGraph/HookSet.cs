using System.Collections.Concurrent;
using System.Reflection;

namespace Trapline.Engine.SceneGraph;

/// <summary>Which per-frame hooks a component type overrides, so the frame loop skips the empty virtual calls.</summary>
internal sealed class HookSet
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    private HookSet(Type type)
    {
        Frame = Overrides(type, "OnFrame");
        AfterMovement = Overrides(type, "OnAfterMovement");
        PhysicsStep = Overrides(type, "OnPhysicsStep");
        Contact = Overrides(type, "OnContact");
        WhilePaused = type.IsDefined(typeof(RunsWhilePausedAttribute), inherit: true);
    }

    public bool Frame { get; }

    public bool AfterMovement { get; }

    public bool PhysicsStep { get; }

    public bool Contact { get; }

    /// <summary>The component's hooks keep running while the game is paused.</summary>
    public bool WhilePaused { get; }

    public bool FrameWhilePaused => Frame && WhilePaused;

    public bool AfterMovementWhilePaused => AfterMovement && WhilePaused;

    public static HookSet For(Type type) => Cache.GetOrAdd(type, t => new HookSet(t));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
