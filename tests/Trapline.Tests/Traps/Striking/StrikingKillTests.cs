using Trapline.Progress;
using Trapline.Tests.Traps.Shared;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Striking;

/// <summary>The striking props as a level places them, with runners walking past: only the strike itself kills.</summary>
public sealed class StrikingKillTests
{
    public static TheoryData<string> Kinds => [.. TrapCatalogue.All.Where(t => t.Family == TrapFamily.Striking).Select(t => t.Name)];

    [Theory]
    [MemberData(nameof(Kinds))]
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
