using System.Numerics;
using Jitter2.Dynamics;
using Trapline.Engine.SceneGraph;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Trapline.Engine.Physics;

/// <summary>
/// One Jitter2 body and the node it stands for: a <see cref="RigidBody"/>'s node with the colliders at and below it,
/// or a node of static scenery with its own colliders.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(PhysicsWorld world, SceneObject node, RigidBody? component, JBody handle)
    {
        World = world;
        Node = node;
        Component = component;
        Handle = handle;
        for (var p = node.Parent; p != null; p = p.Parent) Depth++;
        OnBeginCollide = arbiter => world.OnBeginCollide(this, arbiter);
    }

    public PhysicsWorld World { get; }

    public SceneObject Node { get; }

    /// <summary>Null for static scenery.</summary>
    public RigidBody? Component { get; }

    /// <summary>The Jitter2 body; null once it has left the world.</summary>
    public JBody? Handle { get; private set; }

    public List<Collider> Colliders { get; } = [];

    /// <summary>Parents are written before their children, so a child's world pose is set against its parent's new one.</summary>
    public int Depth { get; }

    /// <summary>Effective collision group (0: none). Read by the broad phase, which may run on solver threads.</summary>
    public volatile int Group;

    /// <summary>The group this body was counted in, so it can be released even after the component's group changed.</summary>
    public GroupKey GroupKey;

    public Action<Arbiter> OnBeginCollide { get; }

    public bool RebuildQueued;

    /// <summary>Set when the body must take its node's pose at the next step whatever it was.</summary>
    public bool ForceTeleport;

    /// <summary>The node's world pose as this body last wrote or read it: a different pose means game code moved the node.</summary>
    public Vector3 SyncedPosition;

    public Quaternion SyncedRotation;

    public bool IsStatic => Component == null;

    public bool IsKinematic => Component is { IsKinematic: true };

    public bool IsDynamic => Component is { IsKinematic: false };

    public ulong Id => Handle?.RigidBodyId ?? 0;

    public void RememberNodePose()
    {
        SyncedPosition = Node.WorldPosition;
        SyncedRotation = Node.WorldRotation;
        ForceTeleport = false;
    }

    public bool NodeMoved() => ForceTeleport || Node.WorldPosition != SyncedPosition || Node.WorldRotation != SyncedRotation;

    public void Release() => Handle = null;
}
