using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Trapline.Engine.Physics;

/// <summary>
/// Drops the contacts between a body that passes through moving bodies and any kinematic or dynamic body, so the
/// solver neither stops it nor pushes them; the world reports those touches itself after the step (its overlap test).
/// It only reads the bodies' settings, so the narrow phase may call it from several threads at once.
/// </summary>
internal sealed class PassThroughFilter : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
        shapeA.RigidBody.Tag is not PhysicsBody a || shapeB.RigidBody.Tag is not PhysicsBody b || !Passes(a, b) && !Passes(b, a);

    public static bool Passes(PhysicsBody mover, PhysicsBody other) =>
        mover.Component is { IsKinematic: false, PassesThroughMoving: true } && !other.IsStatic;
}
