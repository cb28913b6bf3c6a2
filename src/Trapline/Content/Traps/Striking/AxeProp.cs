using System.Numerics;
using Trapline.Content.Effects.Traps;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>
/// A big three-headed axe hung from a hub under a gantry. At rest it is raised level, pointing to +x with its edges
/// down; the two quarter turns bring the heads down through the crowd and up the other side, where they stay.
/// The heads stand side by side along the course so the swing reaches the whole depth of the crowd, not only the
/// runners level with the pivot.
/// </summary>
public static class AxeProp
{
    public const float PivotHeight = 1.8f;
    private const float GantryHeight = 2.55f;
    private const float HeadAt = 1.25f;
    private const float HeadScale = 1.2f;
    private const float HeadDepth = 0.18f;
    private const float HeadSpacing = 0.42f;
    private static readonly float[] HeadOffsets = [-HeadSpacing, 0f, HeadSpacing];

    public static SceneObject Build(PropKit kit)
    {
        var root = PropKit.Root(out var fire);
        kit.Gantry(root, GantryHeight);
        kit.Box(root, "Hanger", SteelDark, new Vector3(0f, (PivotHeight + GantryHeight) / 2f, 0f), new Vector3(0.14f, GantryHeight - PivotHeight, 0.14f));
        kit.Cylinder(root, "Hub", Steel, new Vector3(0f, PivotHeight, -0.02f), new Vector3(0.3f, 0.34f, 0.3f), new Vector3(90f, 0f, 0f));

        var axe = PropKit.Lethal(PropKit.Node(root, "Axe", new Vector3(0f, PivotHeight, 0f)));
        kit.Cylinder(axe, "Handle", Wood, new Vector3(0.85f, 0f, 0f), new Vector3(0.1f, 1.6f, 0.1f), new Vector3(0f, 0f, 90f));
        kit.Cylinder(axe, "Grip", DangerRed, new Vector3(0.3f, 0f, 0f), new Vector3(0.12f, 0.32f, 0.12f), new Vector3(0f, 0f, 90f));
        kit.Cylinder(axe, "Collar", SteelDark, new Vector3(0f, 0f, 0f), new Vector3(0.2f, 0.26f, 0.2f), new Vector3(90f, 0f, 0f));
        kit.Sphere(axe, "Knob", SteelDark, new Vector3(1.67f, 0f, 0f), 0.14f);
        kit.Box(axe, "Spine", SteelDark, new Vector3(HeadAt, 0.2f, 0f), new Vector3(0.2f, 0.12f, 2f * HeadSpacing + HeadDepth));
        foreach (float z in HeadOffsets)
        {
            var head = PropKit.Shape(axe, "Head", PropKitMeshes.AxeHead, Steel, new Vector3(HeadAt, 0f, z), new Vector3(HeadScale, HeadScale, HeadDepth));
            head.CastsShadow = true;
            PropKit.Shape(axe, "Edge", PropKitMeshes.AxeEdge, Blade, new Vector3(HeadAt, 0f, z), new Vector3(HeadScale, HeadScale, HeadDepth * 0.45f));
            kit.Box(axe, "Stripe", DangerYellow, new Vector3(HeadAt, -0.2f, z), new Vector3(0.3f, 0.07f, HeadDepth + 0.01f));
        }
        PropKit.Hitbox(axe, "HeadHit", new Vector3(HeadAt, -0.24f, 0f), new Vector3(0.74f, 0.78f, 2f * HeadSpacing + 0.22f));

        SwingTrailEffect.Attach(axe, new Vector3(HeadAt + 0.3f, -0.1f, 0f), 0.5f);
        fire.axeObj = axe;
        return root;
    }
}
