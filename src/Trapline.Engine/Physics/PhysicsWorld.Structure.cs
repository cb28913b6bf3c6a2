/*
 * Keeps Jitter2's bodies and shapes in line with the RigidBody and Collider components of the
 * scene tree. The queue methods only set a flag and add to a list; SyncStructure later drains the
 * lists in a fixed order, because each stage feeds the next: a new body queues the colliders below
 * it, a collider that changes owner queues a shape rebuild, and joints need finished bodies.
 * DestroyBody and Detach act immediately and undo the same bookkeeping. The body list, the static
 * body map and the shape map must change together, since the stepping and contact code reads them.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Physics;

/// <summary>
/// Bodies joining and leaving. Joining is queued and done between steps, once the node's whole tree is settled
/// (a parent's hooks run before its children's flags are up to date); leaving is done at once, which is safe
/// because nothing of the game ever runs inside the solver.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Sorted by Depth, shallowest first; WriteDynamicPoses relies on it to set parents before
    /// children.
    /// </summary>
    private readonly List<PhysicsBody> bodies = [];
    /// <summary>
    /// One static body per node, shared by the colliders on that node that have no rigid body at or
    /// above them.
    /// </summary>
    private readonly Dictionary<SceneObject, PhysicsBody> staticBodies = [];
    /// <summary>
    /// Keyed by the id of the shape actually added to the body; contact code drops a touch whose id
    /// is not found here.
    /// </summary>
    private readonly Dictionary<ulong, Collider> collidersByShape = [];
    private readonly List<RigidBody> pendingBodies = [];
    private readonly List<Collider> pendingAttach = [];
    private readonly List<PhysicsBody> pendingRebuild = [];
    private readonly List<Collider> scratchColliders = [];

    internal void QueueBody(RigidBody component)
    {
        // The flag keeps a component from being listed twice. Nothing is taken off the list when a
        // node dies; SyncStructure checks for that when it gets there.
        if (component.Body != null || component.CreateQueued) return;
        component.CreateQueued = true;
        pendingBodies.Add(component);
    }

    internal void QueueAttach(Collider collider)
    {
        if (collider.AttachQueued) return;
        collider.AttachQueued = true;
        pendingAttach.Add(collider);
    }

    internal void QueueShapeRebuild(PhysicsBody body)
    {
        if (body.RebuildQueued) return;
        body.RebuildQueued = true;
        pendingRebuild.Add(body);
    }

    private void SyncStructure()
    {
        // A joint still waiting for a body keeps its list filled, so the passes below run even
        // when nothing else changed.
        if (pendingBodies.Count == 0 && pendingAttach.Count == 0 && pendingRebuild.Count == 0 && pendingJoints.Count == 0) return;

        for (int i = 0; i < pendingBodies.Count; i++)
        {
            var component = pendingBodies[i];
            component.CreateQueued = false;
            if (component.Body == null && IsAlive(component.Node)) CreateBody(component);
        }
        pendingBodies.Clear();

        // Index loop: emptying a static body can queue its neighbours again.
        for (int i = 0; i < pendingAttach.Count; i++)
        {
            var collider = pendingAttach[i];
            collider.AttachQueued = false;
            Resolve(collider);
        }
        pendingAttach.Clear();

        for (int i = 0; i < pendingRebuild.Count; i++)
        {
            var body = pendingRebuild[i];
            body.RebuildQueued = false;
            // A body may have left the world since it was queued, so its flag is cleared but no
            // shapes are built without a handle.
            if (body.Handle != null) BuildShapes(body);
        }
        pendingRebuild.Clear();

        CreatePendingJoints();
    }

    private void CreateBody(RigidBody component)
    {
        var handle = jitter.CreateRigidBody();
        var body = new PhysicsBody(this, component.Node, component, handle);
        handle.Tag = body;
        handle.Position = component.Node.WorldPosition.ToJitter();
        handle.Orientation = component.Node.WorldRotation.ToJitter();
        handle.MotionType = component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        handle.AffectedByGravity = component.UseGravity;
        handle.Damping = (component.LinearDamping, component.AngularDamping);
        handle.EnableCcd = component.ContinuousCollision;
        // Left as the library has them unless asked, so bodies that keep the defaults step exactly as before.
        if (component.SleepSpeed != RigidBody.DefaultSleepSpeed) handle.DeactivationThreshold = (component.SleepSpeed, component.SleepSpeed);
        if (component.SleepDelay != RigidBody.DefaultSleepDelay) handle.DeactivationTime = TimeSpan.FromSeconds(component.SleepDelay);
        // Inertia follows from the shapes, and none are attached yet, so BuildShapes sets it again
        // once they are.
        handle.SetMassInertia(component.Mass);
        var (velocity, angularVelocity) = component.StartVelocities;
        // A kinematic body gets its velocity from FollowNode before each step instead.
        if (!component.IsKinematic)
        {
            handle.Velocity = velocity.ToJitter();
            handle.AngularVelocity = angularVelocity.ToJitter();
        }
        handle.BeginCollide += body.OnBeginCollide;
        component.Body = body;
        // Only for bodies with a component, because the group key is read from it;
        // CreateStaticBody therefore has no such call.
        AssignGroup(body);
        body.RememberNodePose();
        AddInDepthOrder(body);

        // Colliders below that were static scenery, or waiting for this body, move onto it.
        scratchColliders.Clear();
        // This also finds colliders under a deeper rigid body; Resolve leaves those where they
        // are, since OwnerFor meets the nearer body first.
        component.Node.GetComponentsInChildren(scratchColliders);
        foreach (var collider in scratchColliders) QueueAttach(collider);
        scratchColliders.Clear();
    }

    private PhysicsBody CreateStaticBody(SceneObject node)
    {
        var handle = jitter.CreateRigidBody();
        var body = new PhysicsBody(this, node, null, handle);
        handle.Tag = body;
        handle.Position = node.WorldPosition.ToJitter();
        handle.Orientation = node.WorldRotation.ToJitter();
        handle.MotionType = MotionType.Static;
        handle.BeginCollide += body.OnBeginCollide;
        body.RememberNodePose();
        staticBodies[node] = body;
        AddInDepthOrder(body);
        return body;
    }

    /// <summary>
    /// Searches from the end and stops at the first body that is not deeper, so equal depths keep
    /// their joining order. With depths 0, 1, 1, 3, a new body of depth 1 goes in at index 3, just
    /// before the 3.
    /// </summary>
    private void AddInDepthOrder(PhysicsBody body)
    {
        int index = bodies.Count;
        while (index > 0 && bodies[index - 1].Depth > body.Depth) index--;
        bodies.Insert(index, body);
    }

    /// <summary>Takes the body out of the world now; colliders still alive below it look for a new owner.</summary>
    internal void DestroyBody(PhysicsBody body)
    {
        if (body.Handle is not { } handle) return;
        // Cutting the link first means OwnerFor can no longer hand this body to the colliders
        // queued below.
        if (body.Component != null) body.Component.Body = null;
        else staticBodies.Remove(body.Node);
        bodies.Remove(body);
        foreach (var collider in body.Colliders)
        {
            if (collider.Shape != null) collidersByShape.Remove(collider.Shape.ShapeId);
            collider.Shape = null;
            collider.ShapeStale = false;
            // Also makes DeliverSide skip contacts still to be delivered for this collider.
            collider.AttachedBody = null;
            if (collider.Node.IsLive) QueueAttach(collider);
        }
        body.Colliders.Clear();
        ReleaseGroup(body);
        // Must come before the handle is removed, because the joints' constraints are destroyed
        // through the world while both bodies are still in it.
        RemoveJointsOf(body);
        handle.BeginCollide -= body.OnBeginCollide;
        jitter.Remove(handle);
        body.Release();
    }

    internal void Detach(Collider collider)
    {
        if (collider.AttachedBody is not { } body) return;
        collider.AttachedBody = null;
        collider.ShapeStale = false;
        body.Colliders.Remove(collider);
        if (collider.Shape is { } shape)
        {
            collidersByShape.Remove(shape.ShapeId);
            // Preserve leaves mass and inertia as they were; the last line of this method
            // recomputes them once, for rigid bodies only.
            if (body.Handle != null && shape.RigidBody == body.Handle) body.Handle.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            collider.Shape = null;
        }
        if (body.Handle == null) return;
        // An empty static body has no purpose left and goes too; a rigid body stays in the world
        // without colliders.
        if (body.IsStatic && body.Colliders.Count == 0) DestroyBody(body);
        else if (body.Component != null) body.Handle.SetMassInertia(body.Component.Mass);
    }

    private void Resolve(Collider collider)
    {
        // A collider whose node is no longer alive gets no owner, so it is only detached.
        var target = IsAlive(collider.Node) ? OwnerFor(collider.Node) : null;
        // Covers a collider that had no owner and still has none. A shape that is merely out of
        // date is not handled here but through ShapeStale in BuildShapes.
        if (target == collider.AttachedBody) return;
        Detach(collider);
        if (target == null) return;
        collider.AttachedBody = target;
        target.Colliders.Add(collider);
        // Detach cleared the shape, so the rebuild pass that follows creates one for the new
        // owner.
        QueueShapeRebuild(target);
    }

    /// <summary>The nearest rigid body at or above the node, or the node's own static body.</summary>
    private PhysicsBody OwnerFor(SceneObject node)
    {
        // A rigid body whose Body is still null is passed over; when it gets one, CreateBody
        // queues the colliders below it again.
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<RigidBody>()?.Body is { } body) return body;
        return staticBodies.TryGetValue(node, out var existing) ? existing : CreateStaticBody(node);
    }

    /// <summary>Builds the shapes still missing or out of date, placed relative to the body's node as the tree stands now.</summary>
    private void BuildShapes(PhysicsBody body)
    {
        var handle = body.Handle!;
        var toBody = Quaternion.Inverse(body.Node.WorldRotation);
        var origin = body.Node.WorldPosition;
        foreach (var collider in body.Colliders)
        {
            if (collider.Shape != null && !collider.ShapeStale) continue;
            if (collider.Shape is { } old)
            {
                collidersByShape.Remove(old.ShapeId);
                handle.RemoveShape(old, MassInertiaUpdateMode.Preserve);
            }
            var node = collider.Node;
            var shape = collider.CreateShape(node.LossyScale);
            // World offset turned into the body's own axes. For a body at (10, 0, 0) turned 90
            // degrees about Y and a centre at (10, 0, 2), the difference (0, 0, 2) becomes (-2, 0,
            // 0).
            var offset = Vector3.Transform(node.TransformPoint(collider.Center) - origin, toBody);
            var turn = Quaternion.Normalize(toBody * node.WorldRotation);
            // The wrapper is left out when the offset is under 1e-6 units and the turn under about
            // 0.16 degrees. The absolute value matters because a quaternion and its negative are
            // the same rotation.
            RigidBodyShape placed = offset.LengthSquared() < 1e-12f && MathF.Abs(turn.W) > 1f - 1e-6f
                ? shape
                : new TransformedShape(shape, offset.ToJitter(), turn.ToJitterMatrix());
            handle.AddShape(placed, MassInertiaUpdateMode.Preserve);
            // Keep the placed shape, not the inner one: removal and the id lookup both need the
            // object that was added to the body.
            collider.Shape = placed;
            collider.ShapeStale = false;
            collidersByShape[placed.ShapeId] = collider;
        }
        if (body.Component != null) handle.SetMassInertia(body.Component.Mass);
    }

    internal void MotionTypeChanged(PhysicsBody body)
    {
        if (body.Handle is not { } handle || body.Component is not { } component) return;
        handle.MotionType = component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Nothing more to do when turning kinematic, as FollowNode overwrites both velocities
        // before the next step.
        if (component.IsKinematic) return;
        // The follow velocity was bookkeeping, not motion: a released body starts at rest where its node is.
        handle.Velocity = default;
        handle.AngularVelocity = default;
        handle.AffectedByGravity = component.UseGravity;
        handle.SetActivationState(true);
        // Makes Teleport copy position and rotation even if they look unchanged: FollowNode does
        // not refresh the synced pose it compares against.
        body.ForceTeleport = true;
    }
}
