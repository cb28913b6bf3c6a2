using Trapline.Content.Traps.Area;
using Trapline.Traps;

namespace Trapline.Content.Traps;

/// <summary>Registers the props of the timed area traps, which sweep the crowd while their effects run.</summary>
public static class AreaTrapProps
{
    public static void Register(TrapPropFactory factory)
    {
        factory.Register(TrapKinds.FanStand, FanStandProp.Build);
        factory.Register(TrapKinds.FlameThrower, FlameThrowerProp.Build);
        factory.Register(TrapKinds.ShockyTower, ShockyTowerProp.Build);
        factory.Register(TrapKinds.HydroPush, HydroPushProp.Build);
        factory.Register(TrapKinds.GunMachine, GunMachineProp.Build);
    }
}
