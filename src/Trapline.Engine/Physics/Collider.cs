using System.Numerics;
using Jitter2.Collision.Shapes;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Physics;

/// <summary>
/// A collision shape on a node. It belongs to the nearest <see cref="RigidBody"/> on its node or above it;
/// without one the node is static scenery. Sizes are in the node's local units and follow its world scale
/// as it is when the body is built. Changing a size or centre on a live collider rebuilds its body before the next step.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;

    /// <summary>Offset of the shape's centre from the node's origin, in local units.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>The body this collider is part of while it is in the world.</summary>
    [NotCloned] internal PhysicsBody? AttachedBody;

    /// <summary>The Jitter2 shape built for the current body, already placed relative to the body's node.</summary>
    [NotCloned] internal RigidBodyShape? Shape;

    /// <summary>Set when a size or centre changed after the shape was built.</summary>
    [NotCloned] internal bool ShapeStale;

    [NotCloned] internal bool AttachQueued;

    /// <summary>The bare shape, centred on the origin with its axis along local y, in world-scaled units.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 worldScale);

    protected void ShapeChanged()
    {
        if (AttachedBody is not { } body) return;
        ShapeStale = true;
        body.World.QueueShapeRebuild(body);
    }

    protected sealed override void OnActivated() => Host.Services.Find<PhysicsWorld>()?.QueueAttach(this);

    protected sealed override void OnDeactivated() => AttachedBody?.World.Detach(this);

    protected sealed override void OnRemoved() => AttachedBody?.World.Detach(this);

    protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <summary>Jitter2 refuses empty shapes; a collider squashed to nothing keeps a sliver.</summary>
    protected static float AtLeastSliver(float value) => MathF.Max(value, 1e-4f);
}
