using System.Numerics;
using Trapline.Content.Effects.Traps;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>A half-moon blade on a rod, swinging across the course from a gantry; it moves as the spike ball does.</summary>
public static class SwingBladeProp
{
    /// <summary>From the pivot to the blade's straight top; its edge runs a little over the course at the bottom.</summary>
    public const float RodLength = 1.65f;
    private const float BladeScale = 1.4f;
    private const float BladeDepth = 0.08f;

    public static SceneObject Build(PropKit kit)
    {
        var root = PropKit.Root(out var fire);
        // The controller moves whatever sits in its spike ball field; only the node's name is this prop's own.
        var blade = PendulumRig.Build(kit, root, "Swing_blade", 0.3f);
        PendulumRig.Collar(kit, blade);
        kit.Cylinder(blade, "Rod", Steel, new Vector3(0f, -RodLength / 2f, 0f), new Vector3(0.09f, RodLength, 0.09f));
        kit.Box(blade, "Clamp", SteelDark, new Vector3(0f, -RodLength + 0.04f, 0f), new Vector3(0.36f, 0.16f, BladeDepth + 0.06f));
        var top = new Vector3(0f, -RodLength, 0f);
        PropKit.Shape(blade, "Edge", PropKitMeshes.HalfMoon, Blade, top, new Vector3(BladeScale * 1.06f, BladeScale * 1.12f, BladeDepth * 0.4f));
        PropKit.Shape(blade, "Body", PropKitMeshes.HalfMoon, Steel, top, new Vector3(BladeScale, BladeScale, BladeDepth)).CastsShadow = true;
        PropKit.Shape(blade, "Stripe", PropKitMeshes.HalfMoon, DangerRed, top, new Vector3(BladeScale * 0.55f, BladeScale * 0.5f, BladeDepth + 0.01f));
        PropKit.Hitbox(blade, "BladeHit", top + new Vector3(0f, -0.24f, 0f), new Vector3(1.4f, 0.42f, 0.14f));

        SwingTrailEffect.Attach(blade, top + new Vector3(0f, -0.3f, 0f), 0.6f);
        fire.spike_Ball = blade;
        return root;
    }
}
