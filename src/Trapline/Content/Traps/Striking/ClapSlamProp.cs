using System.Numerics;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>
/// Two spiked wooden leaves hinged on either side of the course. At rest they stand upright, spikes facing each
/// other across the course; the slam swings both down flat, meeting in the middle, spikes down onto the crowd.
/// </summary>
public static class ClapSlamProp
{
    public const float HingeX = 2.45f;

    /// <summary>Above the rails, so a leaf lying flat clears them.</summary>
    public const float HingeHeight = 0.4f;

    /// <summary>Hinge to tip: lying flat, the two tips meet over the course's middle.</summary>
    private const float LeafLength = 2.45f;
    private const float LeafDepth = 1f;
    private const float LeafThickness = 0.14f;
    private const float SpikeLength = 0.25f;

    /// <summary>Spikes start this far from the hinge, so none reach the rail when the leaf is down.</summary>
    private const float SpikesFrom = 0.5f;

    public static SceneObject Build(PropKit kit)
    {
        var root = PropKit.Root(out var fire);
        foreach (float x in (ReadOnlySpan<float>)[-HingeX, HingeX])
        {
            string side = x < 0 ? "Right" : "Left";
            foreach (float z in (ReadOnlySpan<float>)[-1f, 1f])
                kit.Post(root, "Hinge" + side + (z < 0 ? "Front" : "Back"), x, z * (LeafDepth / 2f + 0.14f), HingeHeight - 0.05f);
            kit.Cylinder(root, "Pin" + side, Chrome, new Vector3(x, HingeHeight, 0f), new Vector3(0.07f, LeafDepth + 0.5f, 0.07f), new Vector3(90f, 0f, 0f));
        }

        // Each leaf's (0, 90, 0) rest angles put its own z across the course, so its spikes face −z on the +x side.
        fire.clap_Left = Leaf(kit, root, "clap_Left", HingeX, -1f);
        fire.clap_Right = Leaf(kit, root, "clap_Right", -HingeX, 1f);
        return root;
    }

    private static SceneObject Leaf(PropKit kit, SceneObject root, string name, float x, float inward)
    {
        var leaf = PropKit.Lethal(PropKit.Node(root, name, new Vector3(x, HingeHeight, 0f), new Vector3(0f, 90f, 0f)));
        float middle = 0.02f + LeafLength / 2f;
        kit.Box(leaf, "Leaf", Wood, new Vector3(0f, middle, 0f), new Vector3(LeafDepth, LeafLength, LeafThickness)).CastsShadow = true;
        foreach (float edge in (ReadOnlySpan<float>)[-1f, 1f])
            kit.Box(leaf, edge < 0 ? "RimFront" : "RimBack", DangerRed, new Vector3(edge * LeafDepth / 2f, middle, 0f), new Vector3(0.06f, LeafLength, LeafThickness + 0.02f));
        kit.Box(leaf, "Tip", DangerYellow, new Vector3(0f, LeafLength - 0.02f, 0f), new Vector3(LeafDepth + 0.06f, 0.08f, LeafThickness + 0.02f));
        kit.Cylinder(leaf, "Knuckle", SteelDark, new Vector3(0f, 0.02f, 0f), new Vector3(0.16f, LeafDepth, 0.16f), new Vector3(0f, 0f, 90f));
        float spikes = LeafLength - SpikesFrom;
        PropKit.Shape(leaf, "Spikes", PropKitMeshes.LongSpikeBed, Blade, new Vector3(0f, SpikesFrom + spikes / 2f, inward * LeafThickness / 2f),
            new Vector3(LeafDepth * 0.9f, SpikeLength, spikes), new Vector3(inward * 90f, 0f, 0f));
        float reach = LeafThickness / 2f + SpikeLength;
        PropKit.Hitbox(leaf, "LeafHit", new Vector3(0f, middle, inward * (reach - LeafThickness / 2f) / 2f), new Vector3(LeafDepth, LeafLength, reach + LeafThickness / 2f));
        return leaf;
    }
}
