using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Trapline.Engine.Physics;

/// <summary>
/// Jitter2 looks for contacts only where a dynamic body takes part, but a runner moved by a tween (kinematic) must
/// still notice the moving blade it walks into (kinematic or static). After each step every kinematic shape is
/// tested here against the non-dynamic shapes near it, and a touch is reported once when it starts. A touch lasts
/// while the shapes stay within a small gap, so two faces resting flush do not flicker.
/// </summary>
public sealed partial class PhysicsWorld
{
    private const float TouchSlop = 1e-3f;
    private const float KeepTouchingGap = 0.02f;

    private readonly List<IDynamicTreeProxy> candidates = [];
    private HashSet<ShapePair> touching = [];
    private HashSet<ShapePair> touchingNow = [];

    private void FindUnreportedTouches()
    {
        touchingNow.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!(body.IsKinematic || body.Component is { PassesThroughMoving: true }) || body.Handle is not { } handle) continue;
            for (int k = 0; k < body.Colliders.Count; k++)
            {
                var collider = body.Colliders[k];
                if (collider.Shape is { } shape) TestAgainstNeighbours(body, handle, collider, shape);
            }
        }
        (touching, touchingNow) = (touchingNow, touching);
    }

    private void TestAgainstNeighbours(PhysicsBody body, JBody handle, Collider collider, RigidBodyShape shape)
    {
        var orientation = handle.Orientation;
        var position = handle.Position;
        shape.CalculateBoundingBox(orientation, position, out var box);
        candidates.Clear();
        var sink = new ProxySink(candidates);
        jitter.DynamicTree.Query(ref sink, box);
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not RigidBodyShape { RigidBody.Tag: PhysicsBody other } otherShape || other == body) continue;
            // Dynamic partners are Jitter2's to report; a kinematic pair is tested from its older body only; a body
            // passing through moving ones is tested against those alone, whose contacts the solver never saw.
            bool skip = body.IsDynamic ? !PassThroughFilter.Passes(body, other) : other.IsDynamic || (other.IsKinematic && other.Id < body.Id);
            if (skip || CollisionGroupFilter.SameGroup(body, other)) continue;
            if (!collidersByShape.TryGetValue(otherShape.ShapeId, out var otherCollider)) continue;

            var pair = ShapePair.Of(shape.ShapeId, otherShape.ShapeId);
            bool was = touching.Contains(pair);
            var otherHandle = other.Handle!;
            var otherOrientation = otherHandle.Orientation;
            var otherPosition = otherHandle.Position;
            // The cheap distance query settles nearly every pair (a standing crowd is a heap of overlapping
            // capsules); the penetration solver runs only for a touch that starts while the shapes overlap, for its point.
            bool apart = NarrowPhase.Distance(shape, otherShape, orientation, otherOrientation, position, otherPosition,
                out var pointA, out var pointB, out _, out float distance);
            if (apart && distance > (was ? KeepTouchingGap : TouchSlop)) continue;
            if (!touchingNow.Add(pair) || was) continue;
            if (!apart && !NarrowPhase.Collision(shape, otherShape, orientation, otherOrientation, position, otherPosition,
                    out pointA, out pointB, out _, out _)) pointB = pointA = (position + otherPosition) * 0.5f;
            contacts.Add(new PendingContact(collider, otherCollider, (pointA.ToNumerics() + pointB.ToNumerics()) * 0.5f));
        }
        candidates.Clear();
    }

    private readonly struct ProxySink(List<IDynamicTreeProxy> hits) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy proxy) => hits.Add(proxy);
    }
}
