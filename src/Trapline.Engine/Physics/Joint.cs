using System.Numerics;
using Trapline.Engine.SceneGraph;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Trapline.Engine.Physics;

/// <summary>
/// Ties this node's <see cref="RigidBody"/> to <see cref="ConnectedBody"/> (or, without one, to the world).
/// The constraint is built in the pose the bodies have when both are in the world, so place the limbs first.
/// A cloned joint connects the cloned bodies.
/// </summary>
public abstract class Joint : Component
{
    public RigidBody? ConnectedBody { get; set; }

    /// <summary>The pivot, in this node's local space.</summary>
    public Vector3 Anchor { get; set; }

    public bool IsInWorld => InWorld;

    [NotCloned] internal PhysicsWorld? Owner;
    [NotCloned] internal bool Queued;
    [NotCloned] internal bool InWorld;
    [NotCloned] internal (PhysicsBody? Own, PhysicsBody? Connected) Bodies;

    internal abstract void CreateConstraints(Jitter2.World world, JBody connected, JBody own);

    internal abstract void DestroyConstraints(Jitter2.World world);

    protected Vector3 WorldAnchor => Node.TransformPoint(Anchor);

    protected Vector3 WorldDirection(Vector3 local) => Vector3.Normalize(Vector3.Transform(local, Node.WorldRotation));

    protected sealed override void OnActivated() => Host.Services.Find<PhysicsWorld>()?.QueueJoint(this);

    protected sealed override void OnDeactivated() => Owner?.RemoveJoint(this);

    protected sealed override void OnRemoved() => Owner?.RemoveJoint(this);

    protected static void Remove(Jitter2.World world, Jitter2.Dynamics.Constraints.Constraint? constraint)
    {
        if (constraint is { IsValid: true }) world.Remove(constraint);
    }
}
