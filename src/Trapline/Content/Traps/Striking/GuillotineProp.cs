using System.Numerics;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>
/// A blade as wide as the course between two grooved uprights, hung on a rope from a pulley. At rest its edge is a
/// runner's height and more above the course; it drops to just over the course and is hauled back up, the rope
/// stretching and shortening with it.
/// </summary>
public static class GuillotineProp
{
    public const float RestHeight = 1f;
    private const float BladeWidth = 4.6f;
    private const float BladeHeight = 0.6f;
    private const float WeightHeight = 0.2f;

    /// <summary>The rope's length at scale 1: the fall from 1 to 0.15 takes it from 1.25 to 5.25 of this.</summary>
    private const float RopeUnit = 0.2125f;
    private const float RestRopeScale = 1.25f;
    private const float PulleyHeight = RestHeight + BladeHeight + WeightHeight + RestRopeScale * RopeUnit;
    private const float FrameHeight = 2.4f;

    public static SceneObject Build(PropKit kit)
    {
        var root = PropKit.Root(out var fire);
        kit.Gantry(root, FrameHeight);
        // Chunky striped uprights the blade runs in, so the frame reads as a guillotine and not as a beam overhead.
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            string side = x < 0 ? "Left" : "Right";
            kit.Box(root, "Groove" + side, Iron, new Vector3(x * 2.34f, 1.2f, 0f), new Vector3(0.16f, 2.4f, 0.34f)).CastsShadow = true;
            for (int band = 0; band < 4; band++)
                kit.Box(root, "GrooveBand" + side + band, DangerYellow, new Vector3(x * 2.34f, 0.3f + band * 0.55f, 0f), new Vector3(0.17f, 0.14f, 0.35f));
        }
        kit.Box(root, "PulleyBracket", SteelDark, new Vector3(0f, (PulleyHeight + FrameHeight) / 2f, 0f), new Vector3(0.08f, FrameHeight - PulleyHeight, 0.18f));
        kit.Cylinder(root, "Pulley", Steel, new Vector3(0f, PulleyHeight + 0.06f, 0f), new Vector3(0.2f, 0.08f, 0.2f), new Vector3(90f, 0f, 0f));
        kit.Strut(root, "HaulRope", Rope, new Vector3(-0.08f, PulleyHeight + 0.1f, 0f), new Vector3(-2.36f, 1.3f, 0f), 0.04f);
        kit.Box(root, "Cleat", SteelDark, new Vector3(-2.36f, 1.28f, 0f), new Vector3(0.08f, 0.1f, 0.26f));

        var rope = PropKit.Node(root, "guillotine_rope", new Vector3(0f, PulleyHeight, 0f));
        rope.LocalScale = new Vector3(1f, RestRopeScale, 1f);
        kit.Cylinder(rope, "Strand", Rope, new Vector3(0f, -RopeUnit / 2f, 0f), new Vector3(0.05f, RopeUnit, 0.05f));

        var blade = PropKit.Lethal(PropKit.Node(root, "guillotine_blade", new Vector3(0f, RestHeight, 0f)));
        // No shadow: a disc under a blade this wide would darken the whole crowd.
        PropKit.Shape(blade, "Blade", PropKitMeshes.SlantBlade, Chrome, Vector3.Zero, new Vector3(BladeWidth, BladeHeight, 0.1f));
        PropKit.Shape(blade, "Edge", PropKitMeshes.SlantEdge, Blade, Vector3.Zero, new Vector3(BladeWidth, BladeHeight, 0.12f));
        kit.Box(blade, "Stripe", DangerRed, new Vector3(0f, BladeHeight * 0.62f, 0f), new Vector3(BladeWidth, 0.07f, 0.11f));
        kit.Box(blade, "Weight", Iron, new Vector3(0f, BladeHeight + WeightHeight / 2f, 0f), new Vector3(BladeWidth + 0.1f, WeightHeight, 0.2f));
        kit.Box(blade, "WeightStripe", DangerYellow, new Vector3(0f, BladeHeight + WeightHeight / 2f, 0f), new Vector3(BladeWidth + 0.12f, 0.05f, 0.21f));
        kit.Box(blade, "Shackle", SteelDark, new Vector3(0f, BladeHeight + WeightHeight + 0.02f, 0f), new Vector3(0.14f, 0.05f, 0.1f));
        PropKit.Hitbox(blade, "BladeHit", new Vector3(0f, BladeHeight / 2f, 0f), new Vector3(BladeWidth - 0.1f, BladeHeight, 0.14f));

        fire.guillotine_blade = blade;
        fire.guillotine_rope = rope;
        return root;
    }
}
