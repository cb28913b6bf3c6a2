/*
 * Finds the edges of the area traps' kill boxes by standing runners just inside, exactly on and
 * outside them. Each test sets up a TrapBench for one kind, places its runners, presses the trap,
 * steps time and looks at which runners were removed. The later tests cover when the sweeps end
 * and whether two traps interfere.
 */
using Trapline.Tests.Traps.Shared;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Area;

public sealed class AreaTrapBoxTests
{
    [Theory]
    [InlineData("Fan_stand", 0.4f)]
    [InlineData("FlameThrower", 0.4f)]
    [InlineData("Shocky_Tower", 0.4f)]
    [InlineData("Hydro_Push", 0.3f)]
    public void Sweeps_KillInsideTheBox_ButSpareRunnersOnItsEdges(string kind, float halfDepth)
    {
        using var stage = new TrapBench(kind);
        float z = stage.Z;
        var inside = new[] { stage.Runner(0f, z + halfDepth - 0.01f), stage.Runner(-1.99f, z - halfDepth + 0.01f), stage.Runner(1.5f, z) };
        // The limits themselves are outside the box: for the fan, a runner 0.39 from the centre
        // dies and one at 0.4 lives. Across the course the limit is 2.
        var onEdges = new[] { stage.Runner(0f, z + halfDepth), stage.Runner(0.3f, z - halfDepth), stage.Runner(2f, z), stage.Runner(-2f, z) };
        stage.Press();
        stage.Seconds(1.5f);

        Assert.All(inside, r => Assert.True(r.Node.IsRemoved));
        Assert.All(onEdges, r => Assert.False(r.Node.IsRemoved));
    }

    [Theory]
    [InlineData(6f, 1.9f, true)]
    [InlineData(-6f, -1.9f, true)]
    [InlineData(6f, 2.5f, false)]
    [InlineData(0f, -2.5f, false)]
    public void GunSweep_IsCentredOnTheCourse_WhereverTheGunStands(float gunX, float runnerX, bool dies)
    {
        using var stage = new TrapBench("Gun_machine", x: gunX);
        // The runner stands at the pipes' depth, so only its x decides. With the gun at x = 6, a
        // runner at 1.9 dies and one at 2.5 lives, so the box is measured from x = 0.
        var runner = stage.Runner(runnerX, stage.Fire.gunMachinePipes!.WorldPosition.Z);
        stage.Press();
        stage.Seconds(1f);

        Assert.Equal(dies, runner.Node.IsRemoved);
    }

    [Fact]
    public void ARunnerThatArrivesAfterTheLastSweep_Survives_ThoughTheEffectsStillShow()
    {
        using var stage = new TrapBench("Fan_stand");
        stage.Press();
        // The fan's ten sweeps fall on frames 12 to 66, so frame 67 is just past the last, while
        // its effects run until 1.5 s, about frame 90.
        stage.Frames(67);
        var late = stage.Runner(0f, stage.Z);
        Assert.True(stage.Fire.fanParticleList.TrueForAll(p => p.IsPlaying));
        stage.Seconds(1f);

        Assert.False(late.Node.IsRemoved);
        Assert.Equal(0, stage.Kills);
    }

    [Fact]
    public void TwoAreaTraps_RunTheirOwnChains_EachAroundItsOwnPosition()
    {
        using var stage = new TrapBench("FlameThrower");
        var second = stage.Stage.Host.Scenes.Instantiate(stage.Prop, new System.Numerics.Vector3(0f, 0f, stage.Z + 2f), System.Numerics.Quaternion.Identity);
        second.Name = "FlameThrower";
        var nearFirst = stage.Runner(0f, stage.Z);
        var nearSecond = stage.Runner(0f, stage.Z + 2f);
        stage.Frames(1);
        stage.Press();
        second.RequireComponent<FireScripts>().FireFunc();
        stage.Frames(10);

        Assert.True(nearFirst.Node.IsRemoved);
        Assert.True(nearSecond.Node.IsRemoved);
        // Both die on the first sweep, at frame 6. The traps stand 2 apart and reach 0.4, so
        // neither could have killed the other's runner.
        Assert.Equal([6, 6], stage.KillFrames);
    }
}
