using System.Numerics;
using Trapline.Engine.SceneGraph;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Trapline.Engine.Physics;

/// <summary>Poses between nodes and bodies: into the world before the step, out of it after.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic node that jumps further than this in one step is placed, not swept, so it does not fling what it passes.</summary>
    private const float KinematicJump = 5f;

    private void PrepareBodies(float step)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var handle = body.Handle!;
            if (body.Component is not { } component)
            {
                if (body.NodeMoved()) Teleport(body, handle);
            }
            else if (component.IsKinematic)
            {
                FollowNode(body.Node, handle, step);
            }
            else
            {
                if (body.NodeMoved()) Teleport(body, handle);
                component.ApplyPendingForce(step);
            }
        }
    }

    private static void Teleport(PhysicsBody body, JBody handle)
    {
        // Each setter re-places the body in the broad phase: a node that only slid (a drifting ragdoll's limbs) or
        // only turned pays for one.
        var position = body.Node.WorldPosition;
        var rotation = body.Node.WorldRotation;
        if (position != body.SyncedPosition || body.ForceTeleport) handle.Position = position.ToJitter();
        if (rotation != body.SyncedRotation || body.ForceTeleport) handle.Orientation = rotation.ToJitter();
        body.RememberNodePose();
    }

    /// <summary>Moves a kinematic body onto its node's pose over the step by velocity, so contacts see the motion.</summary>
    private static void FollowNode(SceneObject node, JBody handle, float step)
    {
        var target = node.WorldPosition;
        var targetRotation = node.WorldRotation;
        var delta = target - handle.Position.ToNumerics();
        if (delta.LengthSquared() > KinematicJump * KinematicJump)
        {
            handle.Position = target.ToJitter();
            handle.Orientation = targetRotation.ToJitter();
            handle.Velocity = default;
            handle.AngularVelocity = default;
            return;
        }
        handle.Velocity = (delta.LengthSquared() < 1e-12f ? Vector3.Zero : delta / step).ToJitter();
        handle.AngularVelocity = JitterMath.AngularVelocityBetween(handle.Orientation.ToNumerics(), targetRotation, step).ToJitter();
    }

    private void WriteDynamicPoses()
    {
        // Depth order: a parent's new pose is in place before its children's world poses are set against it.
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsDynamic || body.Handle is not { IsActive: true } handle) continue;
            body.Node.WorldPosition = handle.Position.ToNumerics();
            body.Node.WorldRotation = handle.Orientation.ToNumerics();
            body.RememberNodePose();
        }
    }
}
