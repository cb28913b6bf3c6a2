/*
 * Builds the flame thrower trap's scene tree; AreaTrapProps registers Build with the prop factory
 * for that trap kind. Build makes the root with its trap controller, lays a deck on either side,
 * then calls Unit four times. Unit assembles one thrower, mirrored by the sign of its side, and
 * hands back the jet, which Build stores in the controller's numbered fields.
 */
using System.Numerics;
using Trapline.Content.Effects.Traps;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKit;
using static Trapline.Content.Traps.SideMount;

namespace Trapline.Content.Traps.Area;

/// <summary>
/// Four flame throwers, two on each side of the course, each a red fuel tank on a striped pedestal with a steel
/// gun; their jets meet over the crowd's spot.
/// </summary>
public static class FlameThrowerProp
{
    public const float NozzleHeight = 0.36f;
    private const float PairZ = 0.2f;

    public static SceneObject Build(GameContent content)
    {
        var root = Root(out var fire);
        var p = new PropKit(content);
        Deck(p, root, "DeckLeft", -BesideCourse, 0f, new Vector2(0.55f, 0.95f));
        Deck(p, root, "DeckRight", BesideCourse, 0f, new Vector2(0.55f, 0.95f));
        fire.FlameThrowerParticle1 = Unit(p, root, 1, -1f, -PairZ);
        fire.FlameThrowerParticle2 = Unit(p, root, 2, -1f, PairZ);
        fire.FlameThrowerParticle3 = Unit(p, root, 3, 1f, -PairZ);
        fire.FlameThrowerParticle4 = Unit(p, root, 4, 1f, PairZ);
        return root;
    }

    /// <summary>One thrower on the side <paramref name="side"/> (−1 left, +1 right), firing towards the middle.</summary>
    private static ParticleSystem Unit(PropKit p, SceneObject root, int number, float side, float z)
    {
        var unit = Node(root, "FlameThrower" + number, new Vector3(side * BesideCourse, 0f, z));
        p.Box(unit, "Pedestal", PropKitMaterials.Hazard, new Vector3(0f, 0.12f, 0f), new Vector3(0.34f, 0.24f, 0.3f)).CastsShadow = true;
        p.Cylinder(unit, "Tank", PropKitMaterials.DangerRed, new Vector3(side * 0.06f, 0.46f, 0f), new Vector3(0.2f, 0.44f, 0.2f)).CastsShadow = true;
        Ellipsoid(p, unit, "TankCap", PropKitMaterials.DangerRed, new Vector3(side * 0.06f, 0.68f, 0f), new Vector3(0.2f, 0.1f, 0.2f));
        // A turn of side * 90 about z lays the gun's local y along −x on the right and +x on the
        // left, so the nozzle end faces the middle either way.
        var gun = Node(unit, "Gun", new Vector3(-side * 0.2f, NozzleHeight, 0f), new Vector3(0f, 0f, side * 90f));
        p.Cylinder(gun, "Barrel", PropKitMaterials.Steel, Vector3.Zero, new Vector3(0.1f, 0.42f, 0.1f));
        p.Cylinder(gun, "Nozzle", PropKitMaterials.Iron, new Vector3(0f, 0.22f, 0f), new Vector3(0.15f, 0.07f, 0.15f));
        // After that turn local x points up on the right and down on the left, so the −side factor
        // keeps the grip below the barrel on both.
        p.Box(gun, "Grip", PropKitMaterials.SteelDark, new Vector3(-side * 0.08f, -0.1f, 0f), new Vector3(0.14f, 0.05f, 0.06f));
        // The nozzle's face lies 0.2 + 0.22 + 0.035 = 0.455 from the unit's centre, so the jet
        // starts just clear of it.
        return FlameJetEffect.Place(unit, "FlameThrowerParticle" + number, new Vector3(-side * 0.46f, NozzleHeight, 0f), new Vector3(-side, 0.04f, 0f));
    }
}
