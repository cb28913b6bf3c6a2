using Trapline.Progress;
using Trapline.Tests.Traps.Shared;

namespace Trapline.Tests.Traps.Striking;

/// <summary>The striking props as a level places them, with runners walking past: only the strike itself kills.</summary>
public sealed class StrikingKillTests
{
    [Theory]
    [MemberData(nameof(TrapKinds.Striking), MemberType = typeof(TrapKinds))]
    public void RunnersWalkingPast_AreSafe_BeforeAndAfterTheStrike(string kind)
    {
        using var bench = new TrapBench();
        bench.Stage.Phase = GamePhase.GamePlay;
        var trap = bench.Place(kind);
        bench.Walkway();
        bench.Seconds(0.5f);
        Assert.Equal(0f, bench.Kills);

        bench.RemoveCrowd();
        trap.FireFunc();
        bench.Seconds(3f);
        bench.Walkway();
        bench.Seconds(0.5f);

        Assert.Equal(0f, bench.Kills);
    }
}
