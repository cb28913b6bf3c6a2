using System.Numerics;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>
/// Two toothed half wheels side by side in a pit across the course, turning about an axle along the course. At rest
/// both hang down inside the course, their straight edges just under the surface; the full turn flips each one up
/// through the crowd and back down, one each way.
/// </summary>
public static class HalfWheelProp
{
    /// <summary>The axle lies a little under the surface, so the resting wheels clear the runners' feet.</summary>
    public const float AxleHeight = -0.04f;
    public const float Radius = 0.72f;
    public const float Offset = 0.13f;
    private const float Thickness = 0.2f;

    public static SceneObject Build(PropKit kit)
    {
        var root = PropKit.Root(out var fire);
        kit.Opening(root, "Pit", Vector3.Zero, new Vector2(2f * Radius + 0.1f, 2f * Offset + Thickness + 0.08f));
        kit.Box(root, "Divider", Steel, new Vector3(0f, 0.006f, 0f), new Vector3(2f * Radius + 0.1f, 0.012f, 2f * Offset - Thickness + 0.01f));
        kit.Beacons(root);

        fire.half_Wheel1 = Wheel(kit, root, "HalfWheel1", -Offset);
        fire.half_Wheel2 = Wheel(kit, root, "HalfWheel2", Offset);
        return root;
    }

    /// <summary>A wheel node that turns about its own x axis; its (0, 90, 0) rest angles lay that axis along the course.</summary>
    private static SceneObject Wheel(PropKit kit, SceneObject root, string name, float z)
    {
        var wheel = PropKit.Lethal(PropKit.Node(root, name, new Vector3(0f, AxleHeight, z), new Vector3(0f, 90f, 0f)));
        // The flat shapes face along z, so a quarter turn about y stands them across the wheel's axis.
        var face = new Vector3(0f, 90f, 0f);
        PropKit.Shape(wheel, "Teeth", PropKitMeshes.HalfWheel, Blade, Vector3.Zero, new Vector3(2f * Radius, 2f * Radius, Thickness * 0.6f), face);
        PropKit.Shape(wheel, "Body", PropKitMeshes.HalfWheel, DangerRed, Vector3.Zero, new Vector3(1.7f * Radius, 1.7f * Radius, Thickness), face);
        kit.Cylinder(wheel, "Hub", SteelDark, Vector3.Zero, new Vector3(0.24f, Thickness + 0.04f, 0.24f), new Vector3(0f, 0f, 90f));
        PropKit.Hitbox(wheel, "HitTop", new Vector3(0f, -0.15f, 0f), new Vector3(Thickness, 0.3f, 1.3f));
        PropKit.Hitbox(wheel, "HitMiddle", new Vector3(0f, -0.425f, 0f), new Vector3(Thickness, 0.25f, 1f));
        PropKit.Hitbox(wheel, "HitBottom", new Vector3(0f, -0.625f, 0f), new Vector3(Thickness, 0.15f, 0.5f));
        return wheel;
    }
}
