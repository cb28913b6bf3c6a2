/*
 * Fires a trap prop at a line of runners standing at bench.Z and counts the dead, or leaves it
 * unfired and expects none. Firing tests step two frames, press, then step until enough runners
 * are dead or a frame limit runs out.
 */
namespace Trapline.Tests.Traps.Shared;

/// <summary>Every kind's prop as a level places it, with real runners: firing kills the crowd at its stretch's end, the rest pose kills nobody.</summary>
public sealed class TrapKillTests
{
    [Theory]
    [MemberData(nameof(TrapKinds.Firing), MemberType = typeof(TrapKinds))]
    public void FiredAtTheCrowdAtTheEndOfItsStretch_ItKillsRunnersOfThatCrowd(string kind)
    {
        using var bench = new TrapBench(kind);
        var line = bench.Line(bench.Z);
        bench.Frames(2);
        bench.Press();

        // A negative result means the limit ran out: 240 frames at 60 a second are the 4 s in the
        // message.
        Assert.True(bench.FrameWhen(() => bench.Kills >= 1, limit: 240) >= 0, $"{kind} killed nobody of {line.Count} within 4 s");
        // Ties the bench's count to this line's removed runners.
        Assert.Equal(bench.Kills, line.Count(r => r.Node.IsRemoved));
    }

    [Fact]
    public void TheCannonBall_PloughsThroughAStandingRow()
    {
        using var bench = new TrapBench("Cannon");
        bench.Line(bench.Z);
        bench.Frames(2);
        bench.Press();

        Assert.True(bench.FrameWhen(() => bench.Kills >= 5, limit: 120) >= 0, $"the cannon killed {bench.Kills} of 7 within 2 s");
    }

    [Theory]
    [MemberData(nameof(TrapKinds.Built), MemberType = typeof(TrapKinds))]
    public void AtRest_NothingOfThePropTouchesTheCrowd(string kind)
    {
        using var bench = new TrapBench(kind);
        bench.Line(bench.Z);
        bench.Seconds(3f);

        Assert.Equal(0, bench.Kills);
    }
}
