using System.Numerics;
using Trapline.Crowd;
using Trapline.Engine.Physics;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKit;
using static Trapline.Content.Traps.SideMount;

namespace Trapline.Content.Traps.Projectiles;

/// <summary>
/// A crane beside the course holding a striped wooden barrel on a short chain high over the crowd's spot. The
/// barrel lies across the course and floats without gravity until the trap lets it fall onto the crowd.
/// </summary>
public static class BarrelProp
{
    public const float HangHeight = 2.6f;
    public const float Radius = 0.28f;
    public const float Length = 1.05f;
    public const float Mass = 3f;
    private const float ArmHeight = 3.25f;

    public static SceneObject Build(GameContent content)
    {
        var root = Root(out var fire);
        var p = new PropKit(content);
        p.Post(root, "Crane", -BesideCourse, 0f, ArmHeight + 0.1f);
        p.Box(root, "Arm", PropKitMaterials.DangerYellow, new Vector3(-BesideCourse / 2f + 0.1f, ArmHeight, 0f), new Vector3(BesideCourse + 0.4f, 0.14f, 0.14f)).CastsShadow = true;
        p.Strut(root, "Brace", PropKitMaterials.DangerYellow, new Vector3(-BesideCourse, ArmHeight - 0.7f, 0f), new Vector3(-BesideCourse + 0.7f, ArmHeight, 0f), 0.08f);
        Shape(root, "Chain", PropKitMeshes.Chain, PropKitMaterials.Steel, new Vector3(0f, ArmHeight - 0.05f, 0f), new Vector3(0.3f, ArmHeight - 0.05f - (HangHeight + Radius), 0.3f));

        // Lying across the course: the barrel's own y (its length) runs along x.
        var barrel = Node(root, "BarrelBody", new Vector3(0f, HangHeight, 0f), new Vector3(0f, 0f, 90f));
        barrel.Tag = CrowdNames.OtherProps;
        p.Cylinder(barrel, "Staves", PropKitMaterials.Wood, Vector3.Zero, new Vector3(Radius * 2f, Length - 0.12f, Radius * 2f)).CastsShadow = true;
        p.Cylinder(barrel, "Band", PropKitMaterials.DangerStripes, Vector3.Zero, new Vector3(Radius * 2.06f, 0.16f, Radius * 2.06f));
        foreach (float y in (ReadOnlySpan<float>)[-0.32f, 0.32f])
            p.Cylinder(barrel, "Hoop", PropKitMaterials.SteelDark, new Vector3(0f, y, 0f), new Vector3(Radius * 2.08f, 0.05f, Radius * 2.08f));
        barrel.AddComponent(new CapsuleCollider { Radius = Radius, Height = Length });
        fire.barrelRigi = barrel.AddComponent(new RigidBody { Mass = Mass, UseGravity = false, ContinuousCollision = true });
        return root;
    }
}
