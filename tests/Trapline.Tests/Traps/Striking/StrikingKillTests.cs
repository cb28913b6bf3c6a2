using Trapline.Progress;
using Trapline.Tests.Traps.Shared;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Striking;

/// <summary>The props as a level places them, with real runners: the strike goes through the crowd, the rest poses do not.</summary>
public sealed class StrikingKillTests
{
    public static TheoryData<string> Kinds => new()
    {
        TrapKinds.Axe, TrapKinds.HalfWheel, TrapKinds.Hammer, TrapKinds.SpikeBall, TrapKinds.SwingBlade, TrapKinds.SpikeSmash,
        TrapKinds.SpikeRoll, TrapKinds.RoundBlade, TrapKinds.ClapSlam, TrapKinds.Guillotine, TrapKinds.PunchHand,
        TrapKinds.SpringTrap, TrapKinds.SpikeGround, TrapKinds.MagnetAnvil,
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Firing_KillsRunnersStandingAtTheEndOfItsStretch(string kind)
    {
        using var bench = new TrapBench();
        var trap = bench.Place(kind);
        var line = bench.Line();
        bench.Seconds(0.3f);

        trap.FireFunc();
        bench.Seconds(2f);

        Assert.True(bench.Kills >= 1, $"{kind} killed nobody of {line.Count}");
        Assert.Equal(bench.Kills, line.Count(r => r.Node.IsRemoved));
    }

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
