/*
 * Checks that sharing a physics step among worker threads changes nothing in its outcome. Heap
 * builds the same scene twice, differing only in the number of awake bodies from which a step is
 * shared, and the test advances both in turn and compares digests of their state. The scene is
 * computed from loop indices alone, because any difference in the starting state would spoil the
 * comparison.
 */
using System.Numerics;
using Trapline.Engine.Diagnostics;
using Trapline.Engine.Physics;

namespace Trapline.Tests.Engine.Physics;

public sealed class SharedStepTests
{
    /// <summary>
    /// Boxes rained onto a floor in tumbling columns, and swinging chains of jointed links among them: many groups of
    /// touching bodies that merge and split as they fall, the work a shared step hands to its threads.
    /// </summary>
    private static PhysicsHarness Heap(int parallelFrom)
    {
        var h = new PhysicsHarness();
        h.World.ParallelFromAwakeBodies = parallelFrom;
        for (int column = 0; column < 12; column++)
        {
            // The columns form a 4 by 3 grid, 1.6 apart. column / 4 is an integer division, so
            // columns 0 to 3 share z = -1.6.
            var foot = new Vector3(column % 4 * 1.6f - 2.4f, 0.6f, column / 4 * 1.6f - 1.6f);
            for (int level = 0; level < 6; level++)
            {
                var box = h.Box($"Box{column}.{level}", foot + new Vector3(level * 0.13f, level * 1.1f, -level * 0.07f), new Vector3(0.8f, 0.5f, 0.6f));
                box.LocalRotation = Quaternion.CreateFromYawPitchRoll(level * 0.7f, column * 0.3f, level * 0.2f);
                box.RequireComponent<RigidBody>().AngularVelocity = new Vector3(column % 3, level % 2, 1) * 2f;
            }
        }
        for (int chain = 0; chain < 4; chain++)
        {
            var top = new Vector3(chain * 1.7f - 2.5f, 8f, 0.4f);
            RigidBody? above = null;
            for (int link = 0; link < 5; link++)
            {
                // Links are 0.5 long and 0.5 apart, so the anchor at +0.25 meets the near end of
                // the link before. The first link has no joint, which lets the whole chain fall.
                var node = h.Box($"Chain{chain}.{link}", top - new Vector3(link * 0.5f, 0, 0), new Vector3(0.5f, 0.2f, 0.2f));
                if (above != null) node.AddComponent(new BallJoint { ConnectedBody = above, Anchor = new Vector3(0.25f, 0, 0), ConeDegrees = 80, TwistDegrees = 30 });
                above = node.RequireComponent<RigidBody>();
            }
        }
        return h;
    }

    [Fact]
    public void AHeapSteppedOnWorkerThreads_MovesBitForBitAsOnOneThread()
    {
        // A threshold of int.MaxValue is never reached, while 1 lets a step be shared as soon as
        // one body is awake.
        using var alone = Heap(parallelFrom: int.MaxValue);
        using var shared = Heap(parallelFrom: 1);
        var aloneDigests = new List<string>();
        var sharedDigests = new List<string>();

        for (int i = 0; i < 12; i++)
        {
            // A digest every quarter second shows when the two runs first part, which a single one
            // at the end would not.
            alone.Seconds(0.25f);
            shared.Seconds(0.25f);
            aloneDigests.Add(StateDigest.Of(alone.Host));
            sharedDigests.Add(StateDigest.Of(shared.Host));
        }

        Assert.Equal(aloneDigests, sharedDigests);
        Assert.Equal(0, alone.World.SharedSteps);
        // Three seconds hold about 150 steps, so over 100 means most were shared. The count is
        // checked only where Prepare returns true; the digests must match either way.
        if (PhysicsWorkers.Prepare()) Assert.True(shared.World.SharedSteps > 100, $"only {shared.World.SharedSteps} steps were shared");
    }
}
