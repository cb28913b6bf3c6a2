/*
 * Checks which runners die when projectiles and lethal parts touch them. Each test spawns runners,
 * lets a frame pass, then places kinematic killers at chosen points and steps the physics. The
 * outcome is read from removed nodes, the ragdolls left behind and the manager's counters.
 * CharacterFlag is the guard that these tests rely on: a contact that counts clears it, and later
 * contacts then have no effect.
 */
using System.Numerics;
using Trapline.Crowd;

namespace Trapline.Tests.Crowd;

public sealed class ContactRuleTests
{
    // Just above a runner's head: a shell lands from above (a ball whose centre sits exactly on a runner's axis
    // is a case the narrow phase cannot resolve).
    private const float ShellHeight = 0.46f;

    /// <summary>
    /// Offsets are measured from the shell at (0, 10). A bystander dies 0.2 away along Z or 1.9
    /// away along X, but survives at exactly 0.25 or exactly 2, so both limits are exclusive.
    /// </summary>
    [Theory]
    [InlineData(0f, 10.2f, true)]
    [InlineData(0f, 10.25f, false)]
    [InlineData(0f, 9.8f, true)]
    [InlineData(0f, 9.75f, false)]
    [InlineData(1.9f, 10f, true)]
    [InlineData(-1.9f, 10f, true)]
    [InlineData(2f, 10f, false)]
    [InlineData(-2f, 10f, false)]
    public void MortarShell_BurnsTheCrowdInAStrictStripAcrossTheCourse(float x, float z, bool killed)
    {
        using var stage = new CrowdStage();
        var touched = stage.Spawn(0f, 10f);
        var bystander = stage.Spawn(x, z);
        stage.Frames(1);

        // The ball's lowest point is 0.46 - 0.05 = 0.41, so it meets the runner directly beneath
        // it from above.
        var shell = stage.Projectile(CrowdNames.MortarBall, new Vector3(0f, ShellHeight, 10f), 0.05f);
        stage.Frames(2);

        Assert.True(shell.IsRemoved);
        Assert.True(touched.Node.IsRemoved);
        Assert.Equal(killed, bystander.Node.IsRemoved);
        Assert.Equal(killed ? 2f : 1f, stage.Manager.diaCharacter);
        var ragdolls = stage.Ragdolls();
        Assert.Equal(killed ? 2 : 1, ragdolls.Count);
        // The bystander's ragdoll also gets the touched runner's node as its target, not its own.
        // The comparison is by reference, so it holds although that node has been removed.
        Assert.All(ragdolls, r =>
        {
            Assert.True(r.flameThrowerParticle.ActiveSelf);
            Assert.Same(touched.Node, r.targetTra);
        });
        var blast = Assert.Single(RootsWith(stage, "MortarBallExplosion(Clone)"));
        Assert.Equal(new Vector3(0f, ShellHeight, 10f), blast.WorldPosition);
    }

    /// <summary>
    /// A cleared CharacterFlag does not by itself mean a dead runner: here the contact is used up,
    /// yet the runner lives on.
    /// </summary>
    [Fact]
    public void RunnerTouchedByAShellOutsideItsStrip_Survives_KeepsRunning_AndIgnoresLaterContacts()
    {
        using var stage = new CrowdStage();
        var runner = stage.Spawn(0f, 10.3f);
        stage.Frames(1);

        // The ball reaches from z = 10 to 10.3, where the runner stands, so they touch; but 0.3 is
        // outside the strip's 0.25.
        stage.Projectile(CrowdNames.MortarBall, new Vector3(0f, 0.25f, 10f), 0.3f);
        stage.Frames(2);
        Assert.False(runner.CharacterFlag);
        Assert.False(runner.Node.IsRemoved);
        Assert.Empty(stage.Ragdolls());

        runner.RunAnimFunc(0f);
        // The blade stands halfway along the two-unit walk from 10.3 to 12.3, so the runner has to
        // pass through it to end at 12.3.
        stage.LethalBox("Blade", new Vector3(0f, 0.2f, 11.3f), new Vector3(1f, 0.4f, 0.1f));
        stage.Seconds(3.1f);

        Assert.False(runner.Node.IsRemoved);
        Assert.Equal(12.3f, runner.Node.WorldPosition.Z, 4);
        Assert.Equal(0f, stage.Manager.diaCharacter);
    }

    [Fact]
    public void MiniBomb_KillsTheRunnerItTouches_WithABlastWhereTheBombWas()
    {
        using var stage = new CrowdStage();
        var runner = stage.Spawn(0.1f, 3f);
        var neighbour = stage.Spawn(0.1f, 3.4f);
        stage.Frames(1);

        // The bomb sits 0.05 from the first runner's axis and 0.45 from the neighbour's, and
        // unlike a shell it takes no one but the runner it touches.
        var bomb = stage.Projectile(CrowdNames.MiniBomb, new Vector3(0.1f, 0.1f, 2.95f), 0.05f);
        stage.Frames(2);

        Assert.True(bomb.IsRemoved);
        Assert.True(runner.Node.IsRemoved);
        Assert.False(neighbour.Node.IsRemoved);
        var ragdoll = Assert.Single(stage.Ragdolls());
        // A bomb kill leaves a ragdoll with neither flames nor fan drift.
        Assert.False(ragdoll.flameThrowerParticle.ActiveSelf);
        Assert.False(ragdoll.fanForceFlag);
        Assert.Equal(new Vector3(0.1f, 0.1f, 2.95f), Assert.Single(RootsWith(stage, "MiniBombExplosion(Clone)")).WorldPosition);
        Assert.Equal(1, stage.RootsNamed("MiniBombs(Clone)"));
    }

    [Fact]
    public void RunnerTouchedByTwoKillersInOneStep_DiesOnce()
    {
        using var stage = new CrowdStage();
        var runner = stage.Spawn(0f, 5f);
        var beside = stage.Spawn(0.3f, 5f);
        stage.Frames(1);

        // A bomb kills the first runner; in the same step a shell blast sweeps over both.
        stage.Projectile(CrowdNames.MiniBomb, new Vector3(0f, 0.1f, 4.95f), 0.05f);
        // The shell hangs over the second runner, but the first is only 0.3 away along X, well
        // inside the strip, so the blast claims it too.
        stage.Projectile(CrowdNames.MortarBall, new Vector3(0.3f, ShellHeight, 5f), 0.05f);
        // A third killer overlaps the first runner, so it can be claimed by the bomb, the blast
        // and the blade.
        stage.LethalBox("Blade", new Vector3(0.05f, 0.3f, 5f), new Vector3(0.05f, 0.05f, 0.05f));
        stage.Frames(2);

        Assert.True(runner.Node.IsRemoved);
        Assert.True(beside.Node.IsRemoved);
        Assert.Equal(2f, stage.Manager.diaCharacter);
        // Ten diamonds per kill: two deaths give 20, and a repeated death would show here and in
        // the kill counter.
        Assert.Equal(20, stage.Manager.tmpDiamond);
        Assert.Equal(2, stage.Ragdolls().Count);
    }

    [Fact]
    public void ContactsWithUntaggedBodies_AndWithEachOther_KillNobody()
    {
        using var stage = new CrowdStage();
        var a = stage.Spawn(0f, 0f);
        var b = stage.Spawn(0.05f, 0f);
        stage.Frames(1);

        var post = stage.LethalBox("Post", new Vector3(0f, 0.2f, 0.1f), new Vector3(0.1f, 0.4f, 0.1f));
        // LethalBox tags its node as a lethal prop. Retagging before the next frame leaves the
        // same shape and body, so the tag alone decides the outcome.
        post.Tag = "Untagged";
        stage.Frames(5);

        // The flags are still set, so these contacts were not even used up, unlike a shell touch
        // outside the strip.
        Assert.True(a.CharacterFlag && b.CharacterFlag);
        Assert.Equal(2, stage.Crowd.ChildCount);
    }

    private static IEnumerable<Trapline.Engine.SceneGraph.SceneObject> RootsWith(CrowdStage stage, string name)
    {
        var scene = stage.Host.Scenes.Active!;
        for (int i = 0; i < scene.RootCount; i++)
            if (scene.GetRoot(i).Name == name) yield return scene.GetRoot(i);
    }
}
