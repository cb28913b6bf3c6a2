using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Trapline.Engine.Physics;

/// <summary>
/// Keeps bodies of one collision group from touching (the limbs of a ragdoll). It only reads the bodies'
/// group numbers, so the broad phase may call it from several threads at once.
/// </summary>
internal sealed class CollisionGroupFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not RigidBodyShape { RigidBody.Tag: PhysicsBody a }
        || proxyB is not RigidBodyShape { RigidBody.Tag: PhysicsBody b }
        || !SameGroup(a, b);

    public static bool SameGroup(PhysicsBody a, PhysicsBody b)
    {
        int group = a.Group;
        return group != 0 && group == b.Group;
    }
}
