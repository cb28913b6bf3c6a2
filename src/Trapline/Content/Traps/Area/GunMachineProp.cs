/*
 * Assembles the gun machine's scene tree, which AreaTrapProps registers with the prop factory
 * under that trap kind. Build nests its frames: the root, the mount, a body turned to face the
 * course, and inside the body a pivot that carries the barrels. That pivot and the muzzle effect
 * go into the trap controller's fields, so a part's parent decides whether it turns with the
 * barrels.
 */
using System.Numerics;
using Trapline.Content.Effects.Traps;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKit;
using static Trapline.Content.Traps.SideMount;

namespace Trapline.Content.Traps.Area;

/// <summary>
/// A six-barrelled gun on a tripod beside the course, aimed across it (+x) at a runner's chest height. The barrels
/// turn together about their common axis, the pipes' local z; the muzzle fire stays still in front of them.
/// </summary>
public static class GunMachineProp
{
    public const float BoreHeight = 0.34f;
    private const int Barrels = 6;
    /// <summary>
    /// Radius of the circle the barrel centres lie on; with six barrels, neighbouring centres are
    /// also 0.055 apart, which leaves 0.02 between pipes 0.035 thick.
    /// </summary>
    private const float BarrelCircle = 0.055f;

    public static SceneObject Build(GameContent content)
    {
        var root = Root(out var fire);
        var p = new PropKit(content);
        var mount = Deck(p, root, "GunMount", -BesideCourse, 0f, new Vector2(0.75f, 0.75f));
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.Tau * i / 3f + 0.5f;
            p.Strut(mount, "Leg" + i, PropKitMaterials.SteelDark, new Vector3(0f, BoreHeight - 0.08f, 0f), new Vector3(MathF.Cos(a) * 0.3f, 0f, MathF.Sin(a) * 0.3f), 0.04f);
        }

        // The body's local z points across the course.
        var body = Node(mount, "GunBody", new Vector3(0f, BoreHeight, 0f), new Vector3(0f, 90f, 0f));
        p.Box(body, "Housing", TrapPaints.Olive, new Vector3(0f, 0f, -0.08f), new Vector3(0.2f, 0.2f, 0.36f)).CastsShadow = true;
        p.Box(body, "AmmoBox", TrapPaints.Olive, new Vector3(0.17f, -0.03f, -0.1f), new Vector3(0.14f, 0.16f, 0.22f));
        p.Box(body, "AmmoBelt", PropKitMaterials.Gold, new Vector3(0.1f, 0.02f, 0.02f), new Vector3(0.06f, 0.03f, 0.12f));
        p.Box(body, "Shield", TrapPaints.Olive, new Vector3(0f, 0.02f, 0.14f), new Vector3(0.44f, 0.3f, 0.02f)).CastsShadow = true;
        p.Box(body, "Grips", PropKitMaterials.SteelDark, new Vector3(0f, 0f, -0.29f), new Vector3(0.22f, 0.04f, 0.04f));

        // The pivot's origin sits on the bore line, so a turn about its z spins the barrels in
        // place instead of swinging them round the body.
        var pipes = Node(body, "gunMachinePipes", new Vector3(0f, 0f, 0.12f));
        for (int i = 0; i < Barrels; i++)
        {
            float a = MathF.Tau * i / Barrels;
            p.Cylinder(pipes, "Pipe" + i, PropKitMaterials.Chrome, new Vector3(MathF.Cos(a) * BarrelCircle, MathF.Sin(a) * BarrelCircle, 0.28f), new Vector3(0.035f, 0.56f, 0.035f), new Vector3(90f, 0f, 0f));
        }
        p.Cylinder(pipes, "ClampRear", PropKitMaterials.SteelDark, new Vector3(0f, 0f, 0.06f), new Vector3(0.17f, 0.04f, 0.17f), new Vector3(90f, 0f, 0f));
        p.Cylinder(pipes, "ClampFront", PropKitMaterials.SteelDark, new Vector3(0f, 0f, 0.5f), new Vector3(0.16f, 0.03f, 0.16f), new Vector3(90f, 0f, 0f));
        // Six like barrels look the same after a 60 degree turn; this marker, reaching 0.095 out
        // against the clamp's 0.08, makes the spin readable.
        p.Box(pipes, "Marker", PropKitMaterials.DangerRed, new Vector3(0f, 0.085f, 0.5f), new Vector3(0.03f, 0.02f, 0.03f));

        fire.gunMachinePipes = pipes;
        // The pipes run 0.56 forward from the pivot at 0.12 and end at 0.68 in the body's frame,
        // so the fire starts 0.02 ahead of them.
        fire.gunMachineParticle = MuzzleFireEffect.Place(body, "gunMachineParticle", new Vector3(0f, 0f, 0.7f), Vector3.UnitZ);
        return root;
    }
}
