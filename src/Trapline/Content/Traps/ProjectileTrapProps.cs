using Trapline.Content.Traps.Projectiles;
using Trapline.Traps;

namespace Trapline.Content.Traps;

/// <summary>Registers the props of the traps that release something: barrel, bombs, cannon ball and mortar shell.</summary>
public static class ProjectileTrapProps
{
    public static void Register(TrapPropFactory factory)
    {
        factory.Register(TrapKinds.Barrel, BarrelProp.Build);
        factory.Register(TrapKinds.AirBomb, AirBombProp.Build);
        factory.Register(TrapKinds.MiniBombFall, MiniBombFallProp.Build);
        factory.Register(TrapKinds.Cannon, CannonProp.Build);
        factory.Register(TrapKinds.Mortar, MortarProp.Build);
    }
}
