/*
 * Runs each listed trap kind against a line of seven runners standing at the prop's own z, once
 * fired and once left alone. Both theories draw on Kinds, so a kind added there gets both checks.
 */
using Trapline.Tests.Traps.Shared;

namespace Trapline.Tests.Traps.Projectiles;

public sealed class TrapKillTests
{
    /// <summary>The area and projectile traps: every prop their families build.</summary>
    public static readonly TheoryData<string> Kinds =
    [
        "Fan_stand", "FlameThrower", "Shocky_Tower", "Hydro_Push", "Gun_machine",
        "Barrel", "Air_Bomb", "Mini_Bomb_Fall", "Cannon", "Mortar",
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void FiredAtTheCrowdAtTheEndOfItsStretch_ItKills(string kind)
    {
        using var stage = new TrapBench(kind);
        stage.Line(stage.Z);
        stage.Frames(2);
        stage.Press();
        // Four seconds are 240 frames, which leaves slow projectiles time to land.
        stage.Seconds(4f);

        Assert.True(stage.Kills >= 1, $"{kind} killed nobody");
    }

    [Fact]
    public void TheCannonBall_PloughsThroughAStandingRow()
    {
        using var stage = new TrapBench("Cannon");
        stage.Line(stage.Z);
        stage.Frames(2);
        stage.Press();
        stage.Seconds(2f);

        // The runners stand 0.15 apart, so five deaths mean the ball kept killing past the first
        // one it met.
        Assert.True(stage.Kills >= 5, $"the cannon killed {stage.Kills} of 7");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AtRest_NothingOfThePropTouchesTheCrowd(string kind)
    {
        using var stage = new TrapBench(kind);
        stage.Line(stage.Z);
        stage.Seconds(3f);

        Assert.Equal(0, stage.Kills);
    }
}
