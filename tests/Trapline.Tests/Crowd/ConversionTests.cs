/*
 * Covers turning a runner into a ragdoll by each of the four kinds of killer. Convert picks the
 * runner's method for a kind, and the tests clear CharacterFlag themselves beforehand, as a deadly
 * contact would. With the flag still set, the conversion does nothing. Otherwise it makes the
 * ragdoll and pays the reward at once, while the runner's node is gone after the next frame.
 */
using System.Numerics;
using Trapline.Crowd;
using Trapline.Engine.SceneGraph;

namespace Trapline.Tests.Crowd;

public sealed class ConversionTests
{
    /// <summary>
    /// ShockyTower is handled by the default branch, so a new RagdollKind would also land there
    /// until it gets its own case.
    /// </summary>
    private static void Convert(Character runner, RagdollKind kind, SceneObject killer)
    {
        switch (kind)
        {
            case RagdollKind.Plain: runner.CreateRagDoll(killer); break;
            case RagdollKind.Fan: runner.CreateRagDollFan(killer); break;
            case RagdollKind.FlameThrower: runner.CreateRagDollFlameThrower(killer); break;
            default: runner.CreateRagDollShockyTower(killer); break;
        }
    }

    [Theory]
    [InlineData(RagdollKind.Plain)]
    [InlineData(RagdollKind.Fan)]
    [InlineData(RagdollKind.FlameThrower)]
    [InlineData(RagdollKind.ShockyTower)]
    public void Conversion_OnARunnerStillFlaggedAlive_ChangesNothing(RagdollKind kind)
    {
        using var stage = new CrowdStage();
        var runner = stage.Spawn(0f, 0f);
        stage.Frames(1);

        // The flag is deliberately left set here, so the call has to return without a ragdoll, a
        // kill or a reward.
        Convert(runner, kind, new SceneObject("Trap"));
        stage.Frames(1);

        Assert.False(runner.Node.IsRemoved);
        Assert.Empty(stage.Ragdolls());
        Assert.Equal(0f, stage.Manager.diaCharacter);
        Assert.Equal(0, stage.Manager.tmpDiamond);
        Assert.Equal(0, stage.RootsNamed("Dia(Clone)"));
    }

    [Theory]
    [InlineData(RagdollKind.Plain, false, false, false)]
    [InlineData(RagdollKind.Fan, true, false, false)]
    [InlineData(RagdollKind.FlameThrower, false, true, false)]
    [InlineData(RagdollKind.ShockyTower, false, false, true)]
    public void Conversion_CountsTheKill_AndLeavesARagdollPreparedForTheKiller(RagdollKind kind, bool drifts, bool burns, bool sparks)
    {
        using var stage = new CrowdStage();
        var runner = stage.Spawn(0.3f, 1.2f);
        // A second runner stays untouched, so the final child count of 1 shows that only the
        // converted one left the crowd.
        stage.Spawn(-0.3f, 1.2f);
        stage.Frames(1);
        // The runner is turned by 70 degrees so that the identity rotation checked below proves
        // the ragdoll does not inherit its heading.
        runner.Node.LocalEulerAngles = new Vector3(0f, 70f, 0f);
        var at = runner.Node.WorldPosition;
        var trap = new SceneObject("Trap");

        // This has to come before Convert, which ignores a runner whose flag is still set.
        runner.CharacterFlag = false;
        Convert(runner, kind, trap);

        var ragdoll = Assert.Single(stage.Ragdolls());
        Assert.Equal(at, ragdoll.Node.WorldPosition);
        Assert.Equal(Quaternion.Identity, ragdoll.Node.WorldRotation);
        Assert.Equal(drifts, ragdoll.fanForceFlag);
        Assert.Equal(burns, ragdoll.flameThrowerParticle.ActiveSelf);
        Assert.Equal(sparks, ragdoll.shockyTowerParticle.ActiveSelf);
        // A plain ragdoll targets the runner it came from; the other kinds target the killer
        // passed in.
        Assert.Same(kind == RagdollKind.Plain ? runner.Node : trap, ragdoll.targetTra);
        Assert.Equal(1f, stage.Manager.diaCharacter);
        Assert.Equal(10, stage.Manager.tmpDiamond);
        Assert.Equal(1, stage.RootsNamed("Dia(Clone)"));

        stage.Frames(1);
        Assert.True(runner.Node.IsRemoved);
        Assert.Equal(1, stage.Crowd.ChildCount);
    }

    [Fact]
    public void KillsAcrossALevel_AddOneToTheCounterAndTenDiamondsEach()
    {
        using var stage = new CrowdStage();
        // ToList runs the spawning once. Left lazy, the query would spawn new runners each time it
        // was enumerated.
        var crowd = Enumerable.Range(0, 6).Select(i => stage.Spawn(i * 0.15f - 0.4f, 0f)).ToList();
        stage.Frames(1);

        foreach (var runner in crowd.Take(4))
        {
            runner.CharacterFlag = false;
            runner.CreateRagDollFan(runner.Node);
            // Frames between the kills let each runner be removed before the next dies, so the
            // totals build up across separate frames: 4 kills, 40 diamonds and 6 - 4 = 2 left.
            stage.Frames(3);
        }

        Assert.Equal(4f, stage.Manager.diaCharacter);
        Assert.Equal(40, stage.Manager.tmpDiamond);
        Assert.Equal(2, stage.Crowd.ChildCount);
        Assert.Equal(4, stage.Ragdolls().Count);
    }
}
