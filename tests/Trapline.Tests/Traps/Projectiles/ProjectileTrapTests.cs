/*
 * Checks the projectile traps from the press to the blast, each test on a TrapBench that builds
 * one prop by its kind and lets it settle for three frames. Press resets the frame count and
 * fires; the tests then step frames by hand, so limits and kill times are counted from the press.
 * Scene nodes are fetched before the press and inspected afterwards, when a blast may have removed
 * them.
 */
using System.Numerics;
using Trapline.Content.Effects;
using Trapline.Content.Traps.Projectiles;
using Trapline.Crowd;
using Trapline.Tests.Traps.Shared;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Projectiles;

public sealed class ProjectileTrapTests
{
    /// <summary>
    /// The box reaches 0.5 either way along z: the runner at z + 0.45 dies, while the one exactly
    /// on the edge at z − 0.5 lives. The bomb is still showing at frame 28, and the only kill must
    /// fall in frame 30 or 31. The late runner joins after frame 31, so its survival shows that the
    /// blast does not linger.
    /// </summary>
    [Fact]
    public void AirBomb_BlastsOnceAtImpact_InABoxHalfAUnitDeep()
    {
        using var stage = new TrapBench("Air_Bomb");
        float z = stage.Z;
        var deep = stage.Runner(1.9f, z + 0.45f);
        var onEdge = stage.Runner(0f, z - 0.5f);
        stage.Press();
        stage.Frames(28);
        Assert.True(stage.Fire.air_Bomb!.ActiveSelf);
        stage.Frames(3);
        var late = stage.Runner(0f, z);
        stage.Seconds(1f);

        Assert.InRange(Assert.Single(stage.KillFrames), 30, 31);
        Assert.True(deep.Node.IsRemoved);
        Assert.False(onEdge.Node.IsRemoved);
        Assert.False(late.Node.IsRemoved);
        Assert.False(stage.Fire.air_Bomb.ActiveSelf);
        Assert.True(stage.Fire.air_BombParticle!.ActiveSelf);
        Assert.True(stage.Stage.Ragdolls()[0].flameThrowerParticle.ActiveSelf);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void Cannon_PushesItsBall_ByThePressFramesTimeStep(float pressFrame)
    {
        using var stage = new TrapBench("Cannon");
        stage.Frames(1, pressFrame);
        stage.Press();
        // The accumulated time reaches the next physics step within this short frame.
        stage.Frames(1, 0.02f);

        // The push scales with the length of the frame before the press and then acts for one 0.02
        // s physics step. A 1/30 s frame therefore gives twice the speed of a 1/60 s one.
        float expected = FireScripts.CannonPushPerSecond * pressFrame * 0.02f / CannonProp.BallMass;
        Assert.Equal(expected, stage.Fire.cannonBallRigi!.Velocity.X, expected * 0.01f);
    }

    [Fact]
    public void Mortar_IsSilentAtThePress_AndItsShellBlastsTheRowItLandsOn()
    {
        using var stage = new TrapBench("Mortar");
        var shell = stage.Fire.mortarBallRigi!.Node;
        stage.Line(stage.Z);
        stage.Press();
        int blast = stage.FrameWhen(() => stage.Kills > 0, 240);

        Assert.DoesNotContain(stage.Sounds, s => s.Frame < blast);
        Assert.True(shell.IsRemoved);
        Assert.True(stage.Kills >= 3, $"the blast across the row killed {stage.Kills}");
        Assert.All(stage.Stage.Ragdolls(), r => Assert.True(r.flameThrowerParticle.ActiveSelf));
    }

    [Theory]
    [InlineData("Mortar", "MortarBallExplosion(Clone)")]
    [InlineData("Mini_Bomb_Fall", "MiniBombExplosion(Clone)")]
    public void BlastsOfShellsAndBombs_AreRemovedOnceTheyHavePlayed(string kind, string blast)
    {
        using var stage = new TrapBench(kind);
        stage.Walkway(stage.Z);
        stage.Press();
        stage.FrameWhen(() => stage.RootsNamed(blast) > 0, 300);
        Assert.True(stage.RootsNamed(blast) > 0, "nothing went off");

        // The wait above ends at the first blast, yet the count must drop to zero, so later blasts
        // get 2.5 s more to start and play out.
        stage.Seconds(ExplosionEffect.LifetimeSeconds + 2.5f);

        Assert.Equal(0, stage.RootsNamed(blast));
    }

    [Fact]
    public void Mortar_ShellThatLandsAmongNoOne_StaysInTheScene_AndSpinsAllAlong()
    {
        using var stage = new TrapBench("Mortar");
        var shell = stage.Fire.mortarBallRigi!.Node;
        var body = shell.RequireComponent<Mortar>().childTra!;
        var before = body.LocalRotation;
        stage.Frames(1);
        Assert.Equal(Mortar.SpinPerFrame, Angle(before, body.LocalRotation), 0.01f);

        stage.Press();
        stage.Seconds(3f);

        Assert.False(shell.IsRemoved);
        Assert.True(shell.WorldPosition.Y < 0.2f, $"the shell hangs at {shell.WorldPosition}");
    }

    [Fact]
    public void MiniBombs_KillTheRunnersTheyTouch_AndAreSpentDoingIt()
    {
        using var stage = new TrapBench("Mini_Bomb_Fall");
        int bombs = CountBombs(stage);
        stage.Line(stage.Z);
        stage.Press();

        Assert.True(stage.FrameWhen(() => stage.Kills >= 1, limit: 180) >= 0, "no bomb killed anyone within 3 s");
        // The wait ends in the frame of the first kill, so the tallies must agree there: two kills
        // in that frame would mean two bombs gone and two explosions in the scene.
        Assert.Equal(bombs - stage.Kills, CountBombs(stage));
        Assert.Equal(stage.Kills, stage.RootsNamed("MiniBombExplosion(Clone)"));
    }

    [Fact]
    public void Barrel_HangsWithoutGravity_UntilThePress_ThenFallsOnTheCrowd()
    {
        using var stage = new TrapBench("Barrel");
        var barrel = stage.Fire.barrelRigi!.Node;
        float rest = barrel.WorldPosition.Y;
        stage.Seconds(2f);
        Assert.Equal(rest, barrel.WorldPosition.Y, 0.001f);

        stage.Line(stage.Z);
        stage.Press();

        // FrameWhen returns −1 when its limit runs out, so a result of zero or more means the
        // second kill came within 90 frames.
        Assert.True(stage.FrameWhen(() => stage.Kills >= 2, limit: 90) >= 0, $"the barrel killed {stage.Kills} within 1.5 s");
        Assert.True(barrel.WorldPosition.Y < rest - 1f);
    }

    /// <summary>
    /// Leaves out a bomb whose removal is still pending, so one spent in the current frame already
    /// counts as gone.
    /// </summary>
    private static int CountBombs(TrapBench stage)
    {
        int count = 0;
        for (int i = 0; i < stage.Prop.ChildCount; i++)
            if (stage.Prop.GetChild(i) is { Name: CrowdNames.MiniBomb, IsRemoved: false, IsRemovalPending: false }) count++;
        return count;
    }

    /// <summary>
    /// Angle between two rotations in degrees; a dot product of 0.5 gives 120. The absolute value
    /// treats q and −q as the same rotation, and the clamp keeps a dot rounded above 1 from
    /// yielding NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}
