using System.Numerics;
using Trapline.Content.Effects.Traps;
using Trapline.Crowd;
using Trapline.Engine.Physics;
using Trapline.Engine.SceneGraph;
using Trapline.Traps;
using static Trapline.Content.Traps.PropKit;
using static Trapline.Content.Traps.SideMount;

namespace Trapline.Content.Traps.Projectiles;

/// <summary>
/// A squat mortar on a base plate beside the course, its tube leaning towards the course (+x), a finned shell in
/// its mouth. The shell, kinematic until fired, is lobbed in a high arc over the rail and lands on the crowd's spot.
/// </summary>
public static class MortarProp
{
    /// <summary>How far the tube leans towards the course from the vertical, in degrees.</summary>
    public const float Lean = 15f;

    /// <summary>
    /// The push of (80, 300) over one 0.02 s step gives the shell (1.6, 6) / mass; this mass brings it down from the
    /// mouth onto the crowd at the course's centre line.
    /// </summary>
    public const float ShellMass = 0.89f;

    public const float ShellRadius = 0.09f;
    private const float TubeLength = 0.6f;
    private const float PivotHeight = 0.1f;

    public static SceneObject Build(GameContent content)
    {
        var root = Root(out var fire);
        var p = new PropKit(content);
        var basePlate = Deck(p, root, "MortarBase", -BesideCourse, 0f, new Vector2(0.8f, 0.8f));
        p.Box(basePlate, "Plate", PropKitMaterials.Hazard, new Vector3(0f, 0.03f, 0f), new Vector3(0.62f, 0.06f, 0.62f)).CastsShadow = true;
        p.Strut(basePlate, "BipodFront", PropKitMaterials.SteelDark, new Vector3(0.28f, 0.05f, 0.2f), new Vector3(0.1f, 0.42f, 0f), 0.035f);
        p.Strut(basePlate, "BipodBack", PropKitMaterials.SteelDark, new Vector3(0.28f, 0.05f, -0.2f), new Vector3(0.1f, 0.42f, 0f), 0.035f);

        // The tube's local y is the line the shell leaves along.
        var tube = Node(basePlate, "MortarTube", new Vector3(0f, PivotHeight, 0f), new Vector3(0f, 0f, -Lean));
        Ellipsoid(p, tube, "Joint", PropKitMaterials.SteelDark, Vector3.Zero, new Vector3(0.2f));
        p.Cylinder(tube, "Tube", TrapPaints.Olive, new Vector3(0f, TubeLength / 2f, 0f), new Vector3(0.22f, TubeLength, 0.22f)).CastsShadow = true;
        Shape(tube, "Muzzle", PropKitMeshes.Ring, PropKitMaterials.DangerYellow, new Vector3(0f, TubeLength, 0f), new Vector3(0.27f, 0.3f, 0.27f));
        p.Cylinder(tube, "Band", PropKitMaterials.DangerYellow, new Vector3(0f, 0.18f, 0f), new Vector3(0.24f, 0.05f, 0.24f));

        var mouth = basePlate.LocalPosition + tube.LocalPosition + Vector3.Transform(new Vector3(0f, TubeLength - 0.06f, 0f), tube.LocalRotation);
        var shell = Node(root, CrowdNames.MortarBall, mouth, new Vector3(0f, 0f, -Lean));
        var body = Node(shell, "ShellBody", Vector3.Zero);
        Ellipsoid(p, body, "Casing", TrapPaints.Olive, Vector3.Zero, new Vector3(0.17f, 0.26f, 0.17f), shadow: true);
        Ellipsoid(p, body, "Nose", PropKitMaterials.DangerRed, new Vector3(0f, 0.09f, 0f), new Vector3(0.1f, 0.1f, 0.1f));
        for (int i = 0; i < 4; i++)
        {
            var fin = Node(body, "Fin" + i, new Vector3(0f, -0.12f, 0f), new Vector3(0f, i * 90f, 0f));
            p.Box(fin, "FinPlate", PropKitMaterials.SteelDark, new Vector3(0f, 0f, 0.05f), new Vector3(0.015f, 0.08f, 0.07f));
        }
        shell.AddComponent(new SphereCollider { Radius = ShellRadius });
        var rigi = shell.AddComponent(new RigidBody { IsKinematic = true, Mass = ShellMass, LinearDamping = 0f, ContinuousCollision = true });
        shell.AddComponent(new Mortar { childTra = body, rigi = rigi });

        fire.mortarBallRigi = rigi;
        fire.mortarShootParticle = MuzzleBlastEffect.Place(tube, "mortarShootParticle", new Vector3(0f, TubeLength + 0.02f, 0f), Vector3.UnitY, 0.8f);
        return root;
    }
}
