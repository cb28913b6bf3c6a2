using Trapline.Progress;
using Trapline.Tests.Traps.Shared;

namespace Trapline.Tests.Traps.Striking;

/// <summary>The props as a level places them, with real runners: the strike goes through the crowd, the rest poses do not.</summary>
public sealed class StrikingKillTests
{
    public static TheoryData<string> Kinds => new()
    {
        "Axe", "Half_Wheel", "Hammer", "Spike_Ball", "Swing_blade", "Spike_Smash",
        "Spike_Roll", "Round_Blade", "Clap_Slam", "Guillotine", "Punch_Hand",
        "Spring_trap", "Spike_Ground", "MagnetAnvil",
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
