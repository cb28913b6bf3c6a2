/*
 * Follows a ragdoll from its creation through the kick and the fan's drift to its landing. Four
 * tests clear CharacterFlag and call the conversion directly; the other walks a runner into a
 * blade. Frame order matters: limbs start out kinematic, and the ragdoll's first frame frees and
 * kicks them after that frame's physics step. Values read right after that frame are therefore the
 * untouched starting ones.
 */
using System.Numerics;
using Trapline.Crowd;

namespace Trapline.Tests.Crowd;

public sealed class RagdollTests
{
    [Fact]
    public void Ragdoll_CollectsItsLimbs_KinematicAndWeightless_UntilItsFirstFrame()
    {
        using var stage = new CrowdStage();
        var runner = stage.Spawn(0f, 0f);
        stage.Frames(1);
        runner.CharacterFlag = false;
        runner.CreateRagDoll(runner.Node);

        var ragdoll = Assert.Single(stage.Ragdolls());
        var limbs = ragdoll.RagdollSwitchScript;
        Assert.InRange(limbs.bodies.Count, 6, 10);
        Assert.Equal(limbs.bodies.Count, limbs.RagdollParts.Count);
        Assert.All(limbs.bodies, b => Assert.True(b.IsKinematic && !b.UseGravity));
        // The body held in rigi is one of the limbs; the tests below use it as the torso.
        Assert.Contains(ragdoll.rigi, limbs.bodies);
        Assert.Single(limbs.bodies.Select(b => b.CollisionGroup).Distinct());

        stage.Frames(1);
        Assert.All(limbs.bodies, b => Assert.True(!b.IsKinematic && b.UseGravity));
    }

    /// <summary>
    /// Example for the upward rule: a limb kicked at 0.6 along X needs at least 0.6 × 0.25 / 0.15 =
    /// 1.0 upwards, less 0.1% for rounding.
    /// </summary>
    [Fact]
    public void Kick_NeverPointsDown_SharesOneDirectionPerRagdoll_AtSpeedsFromOneTo7Point8()
    {
        using var stage = new CrowdStage(seed: 11);
        // Six columns and four rows. The integer division picks the row: runner 7 is in column 1,
        // row 1, at (-0.24, 0.2).
        var crowd = Enumerable.Range(0, 24).Select(i => stage.Spawn(i % 6 * 0.16f - 0.4f, i / 6 * 0.2f)).ToList();
        stage.Frames(1);
        foreach (var runner in crowd)
        {
            runner.CharacterFlag = false;
            runner.CreateRagDoll(runner.Node);
        }
        // The ragdolls' first frame kicks them; nothing has moved them since.
        stage.Frames(1);

        var directions = new List<Vector3>();
        foreach (var ragdoll in stage.Ragdolls())
        {
            var velocities = ragdoll.RagdollSwitchScript.bodies.Select(b => b.Velocity).ToList();
            // The first limb's direction is the reference for the others. Speeds are at least 1,
            // so there is no zero vector to normalise.
            var direction = Vector3.Normalize(velocities[0]);
            foreach (var v in velocities)
            {
                Assert.InRange(v.Length(), 1f - 1e-4f, 7.8f);
                Assert.True(Vector3.Distance(direction, Vector3.Normalize(v)) < 1e-4f, "limbs of one ragdoll were kicked different ways");
                // Up by at least 0.25 for every 0.15 sideways along each axis.
                Assert.True(v.Y >= 0.25f / 0.15f * MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Z)) * 0.999f);
            }
            // Limbs share a direction but not a speed, which is why directions and lengths are
            // checked apart.
            Assert.True(velocities.Select(v => v.Length()).Distinct().Count() > 1, "every limb got the same speed");
            directions.Add(direction);
        }
        Assert.Equal(24, directions.Count);
        Assert.Equal(24, directions.Distinct().Count());
    }

    [Fact]
    public void FanKill_DriftsTheWholeRagdoll_0Point025AlongXEveryPhysicsStep_EvenAtRest()
    {
        using var stage = new CrowdStage();
        var runner = stage.Spawn(0f, 0f);
        stage.Frames(1);
        runner.CharacterFlag = false;
        runner.CreateRagDollFan(runner.Node);
        var ragdoll = Assert.Single(stage.Ragdolls());
        // Drifting starts with the ragdoll's first frame, which comes after that frame's physics step.
        stage.Frames(1);

        float start = ragdoll.Node.WorldPosition.X;
        stage.Frames(40);
        // Each frame is one physics step, so 40 frames at the 0.025 in the test's name come to 1
        // unit.
        Assert.Equal(start + 40 * RagDollScript.FanDriftPerStep, ragdoll.Node.WorldPosition.X, 4);

        // Four seconds give the body time to land, so the second measurement shows that the drift
        // does not depend on it still flying.
        stage.Seconds(4f);
        float settled = ragdoll.Node.WorldPosition.X;
        float torso = ragdoll.rigi.Node.WorldPosition.X;
        stage.Frames(20);
        Assert.Equal(settled + 20 * RagDollScript.FanDriftPerStep, ragdoll.Node.WorldPosition.X, 4);
        // The torso is compared to one decimal only, because physics also moves it on its own; the
        // root follows the drift to four.
        Assert.Equal(torso + 20 * RagDollScript.FanDriftPerStep, ragdoll.rigi.Node.WorldPosition.X, 1);
    }

    [Fact]
    public void RunnerWalkingIntoALethalPart_DiesOnce_AndItsRagdollFliesUpAndTumbles()
    {
        using var stage = new CrowdStage();
        var runner = stage.Spawn(0f, 0f);
        stage.Frames(1);
        // The blade is 0.05 thick, so its near face is at z = 0.975, within the runner's two-unit
        // step.
        var blade = stage.LethalBox("Blade", new Vector3(0f, 0.2f, 1f), new Vector3(0.6f, 0.4f, 0.05f));

        runner.RunAnimFunc(0f);
        Assert.True(Until(stage, () => runner.Node.IsRemoved, 3f), "the runner walked through the blade");
        // The blade swings on, out of the way, so the body has only the floor to land on.
        stage.Host.Scenes.Remove(blade);
        // The removed node keeps its last position, which shows that the runner died at the near
        // side of the blade.
        Assert.InRange(runner.Node.WorldPosition.Z, 0.8f, 1f);
        var ragdoll = Assert.Single(stage.Ragdolls());
        Assert.Equal(1f, stage.Manager.diaCharacter);
        // Its first frame, in the frame of the touch, already kicked every limb loose.
        Assert.All(ragdoll.RagdollSwitchScript.bodies, b => Assert.True(!b.IsKinematic && b.UseGravity && b.Velocity.Length() >= 1f - 1e-4f));
        float startHeight = ragdoll.rigi.Node.WorldPosition.Y;

        stage.Seconds(0.1f);
        Assert.True(ragdoll.rigi.Node.WorldPosition.Y > startHeight + 0.03f, "the ragdoll did not fly up");

        stage.Seconds(2.5f);
        Assert.True(ragdoll.rigi.Node.WorldPosition.Y < 0.3f, "the ragdoll did not come down");
        Assert.True(ragdoll.rigi.Node.WorldPosition.Y > -0.1f, "the ragdoll fell through the floor");
        // Read again after the fall: the landing and any later contacts must not count a second
        // kill.
        Assert.Equal(1f, stage.Manager.diaCharacter);
    }

    [Fact]
    public void RagdollLimbs_StayJoined_ThroughTheKickAndTheFall()
    {
        using var stage = new CrowdStage(seed: 5);
        var runner = stage.Spawn(0f, 0f);
        stage.Frames(1);
        runner.CharacterFlag = false;
        runner.CreateRagDoll(runner.Node);
        var ragdoll = Assert.Single(stage.Ragdolls());
        var torso = ragdoll.rigi.Node;

        // The largest distance over 150 frames (3 s) is kept, so even a brief separation fails the
        // test, not just a bad final pose.
        float furthest = 0f;
        for (int i = 0; i < 150; i++)
        {
            stage.Frames(1);
            foreach (var limb in ragdoll.RagdollSwitchScript.bodies)
                furthest = MathF.Max(furthest, Vector3.Distance(limb.Node.WorldPosition, torso.WorldPosition));
        }
        // The stage holds a single ragdoll, so the world's joint count is that ragdoll's own.
        Assert.Equal(7, stage.World.JointCount);
        // The shins are the furthest limbs: 0.17 from the torso's middle standing; a loose one would wander off.
        Assert.True(furthest < 0.3f, $"a limb came {furthest} from the torso");
    }

    /// <summary>
    /// The condition is tested before each frame and once more after the last, so one that comes
    /// true in the final frame still counts. On success no further frame runs, which leaves the
    /// stage at the moment of the event.
    /// </summary>
    private static bool Until(CrowdStage stage, Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds / CrowdStage.Step; i++)
        {
            if (condition()) return true;
            stage.Frames(1);
        }
        return condition();
    }
}
