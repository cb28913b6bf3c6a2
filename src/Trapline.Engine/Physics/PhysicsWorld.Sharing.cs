using Jitter2.Dynamics;

namespace Trapline.Engine.Physics;

/// <summary>
/// A large awake heap (a crowd turned to ragdolls) is stepped on worker threads as well as the calling one. The
/// deterministic solver keeps each group of touching or jointed bodies on one thread, in a fixed order, so a shared
/// step ends bit for bit where a step on the calling thread would: which way a step ran never reaches game state.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Forty ragdolls' limbs. A shared step costs about twice the CPU of a step alone (the workers spin through it);
    /// from 320 awake bodies it still kept the 60-ragdoll heap's slowest steps as fast as sharing from 240 did, at a
    /// third more CPU than alone instead of twice as much, since a settling heap's long tail then runs alone.
    /// </summary>
    public const int DefaultParallelFromAwakeBodies = 320;

    // Before this world can step, while no other world of ours is stepping: see PhysicsWorkers.Prepare.
    private readonly bool canShare = PhysicsWorkers.Prepare();

    private bool shareNextStep;

    /// <summary>Awake dynamic bodies, counted after a step, from which the next step is shared with worker threads.</summary>
    public int ParallelFromAwakeBodies { get; set; } = DefaultParallelFromAwakeBodies;

    /// <summary>Steps so far that were shared with worker threads.</summary>
    public int SharedSteps { get; private set; }

    private void StepJitter(float step)
    {
        // Decided from the bodies awake after the last step, so the step in which a heap comes alive runs on one
        // thread: it files every new pair of neighbours, and threads filing them at once only wait for each other.
        bool shared = shareNextStep && canShare;
        if (shared) SharedSteps++;
        jitter.Step(step, multiThread: shared);
        shareNextStep = AwakeBodiesReach(ParallelFromAwakeBodies);
    }

    private bool AwakeBodiesReach(int count)
    {
        int awake = 0;
        foreach (var handle in jitter.RigidBodies.Active)
            if (handle.MotionType == MotionType.Dynamic && ++awake >= count) return true;
        return false;
    }
}
