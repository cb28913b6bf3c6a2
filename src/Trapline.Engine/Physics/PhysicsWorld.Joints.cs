/*
 * Moves each joint between two lists: pendingJoints while it waits and joints once its constraints
 * exist, with Queued and InWorld recording which. SyncStructure calls CreatePendingJoints last,
 * when new bodies already have handles. DestroyBody calls RemoveJointsOf, which sends joints on
 * live nodes back to the waiting list.
 */
namespace Trapline.Engine.Physics;

/// <summary>Joints wait until both of their bodies are in the world, and leave with either of them.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Joint> pendingJoints = [];
    private readonly List<Joint> joints = [];

    internal void QueueJoint(Joint joint)
    {
        joint.Owner = this;
        if (joint.Queued || joint.InWorld) return;
        joint.Queued = true;
        pendingJoints.Add(joint);
    }

    internal void RemoveJoint(Joint joint)
    {
        // A joint that is only queued is left alone here; CreatePendingJoints drops it once its
        // node is no longer alive.
        if (!joint.InWorld) return;
        joint.DestroyConstraints(jitter);
        joint.InWorld = false;
        joints.Remove(joint);
    }

    private void CreatePendingJoints()
    {
        // Backwards, because Unqueue removes at i and so shifts only entries already visited.
        for (int i = pendingJoints.Count - 1; i >= 0; i--)
        {
            var joint = pendingJoints[i];
            if (!IsAlive(joint.Node) || joint.InWorld)
            {
                Unqueue(joint, i);
                continue;
            }
            var own = joint.Node.GetComponent<RigidBody>()?.Body;
            var connected = joint.ConnectedBody?.Body;
            // A missing handle leaves the joint queued for a later pass; with no ConnectedBody it
            // is tied to NullBody instead.
            if (own?.Handle == null || (joint.ConnectedBody != null && connected?.Handle == null)) continue;
            Unqueue(joint, i);
            // Both ends on one body: dropped from the queue without constraints.
            if (connected == own) continue;
            joint.CreateConstraints(jitter, connected?.Handle ?? jitter.NullBody, own.Handle);
            joint.Bodies = (own, connected);
            joint.InWorld = true;
            joints.Add(joint);
        }
    }

    private void Unqueue(Joint joint, int index)
    {
        joint.Queued = false;
        pendingJoints.RemoveAt(index);
    }

    /// <summary>Called before a body leaves; joints still alive wait for it to come back.</summary>
    private void RemoveJointsOf(PhysicsBody body)
    {
        for (int i = joints.Count - 1; i >= 0; i--)
        {
            var joint = joints[i];
            if (joint.Bodies.Own != body && joint.Bodies.Connected != body) continue;
            RemoveJoint(joint);
            if (joint.Node.IsLive) QueueJoint(joint);
        }
    }
}
