using Trapline.Tests.Support;
using Trapline.Tests.Traps.Area;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Projectiles;

[Collection(GameCollection.Name)]
public sealed class TrapKillTests
{
    [Theory]
    [InlineData(TrapKinds.FanStand)]
    [InlineData(TrapKinds.FlameThrower)]
    [InlineData(TrapKinds.ShockyTower)]
    [InlineData(TrapKinds.HydroPush)]
    [InlineData(TrapKinds.GunMachine)]
    [InlineData(TrapKinds.Barrel)]
    [InlineData(TrapKinds.AirBomb)]
    [InlineData(TrapKinds.MiniBombFall)]
    [InlineData(TrapKinds.Cannon)]
    [InlineData(TrapKinds.Mortar)]
    public void FiredAtTheCrowdAtTheEndOfItsStretch_ItKills(string kind)
    {
        using var stage = new PropStage(kind);
        stage.Row(stage.Z);
        stage.Frames(2);
        stage.Press();
        stage.Seconds(4f);

        Assert.True(stage.Kills >= 1, $"{kind} killed nobody");
    }

    [Theory]
    [InlineData(TrapKinds.FanStand)]
    [InlineData(TrapKinds.FlameThrower)]
    [InlineData(TrapKinds.ShockyTower)]
    [InlineData(TrapKinds.HydroPush)]
    [InlineData(TrapKinds.GunMachine)]
    [InlineData(TrapKinds.Barrel)]
    [InlineData(TrapKinds.AirBomb)]
    [InlineData(TrapKinds.MiniBombFall)]
    [InlineData(TrapKinds.Cannon)]
    [InlineData(TrapKinds.Mortar)]
    public void AtRest_NothingOfThePropTouchesTheCrowd(string kind)
    {
        using var stage = new PropStage(kind);
        stage.Row(stage.Z);
        stage.Seconds(3f);

        Assert.Equal(0, stage.Kills);
    }
}
