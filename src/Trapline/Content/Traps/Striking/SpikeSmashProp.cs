using System.Numerics;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>
/// A spiked block in a press over the course. At rest it is held up with its spike points well above the runners'
/// heads; it falls until the points touch the course, while the piston above it stretches to stay on its top.
/// </summary>
public static class SpikeSmashProp
{
    /// <summary>The block's node height at rest; its spike points hang <see cref="PointDepth"/> below it.</summary>
    public const float RestHeight = 0.9f;
    public const float PointDepth = 0.1f;

    /// <summary>The block's top above its node: the piston's foot must be here.</summary>
    private const float BlockTop = 0.45f;

    /// <summary>The piston's length at scale 1: three times it, less itself, is the block's fall.</summary>
    private const float PistonLength = 0.4f;
    private const float PistonTop = RestHeight + BlockTop + PistonLength;
    private const float HousingHeight = 0.35f;
    private const float GuideX = 0.78f;

    public static SceneObject Build(PropKit kit)
    {
        var root = PropKit.Root(out var fire);
        float beam = PistonTop + HousingHeight;
        kit.Gantry(root, beam);
        kit.Plate(root, "Anvil", Vector3.Zero, new Vector2(1.4f, 1.1f));
        kit.Box(root, "spike_box_stand_Top", SteelDark, new Vector3(0f, PistonTop + HousingHeight / 2f, 0f), new Vector3(0.62f, HousingHeight, 0.5f));
        foreach (float x in (ReadOnlySpan<float>)[-GuideX, GuideX])
            kit.Strut(root, x < 0 ? "GuideLeft" : "GuideRight", Steel, new Vector3(x, 0f, 0f), new Vector3(x, beam, 0f), 0.09f);
        kit.Strut(root, "GuideTie", Steel, new Vector3(-GuideX, PistonTop + 0.1f, 0f), new Vector3(GuideX, PistonTop + 0.1f, 0f), 0.07f);

        var piston = PropKit.Node(root, "spike_box_stand_Mid", new Vector3(0f, PistonTop, 0f));
        kit.Cylinder(piston, "Rod", Chrome, new Vector3(0f, -PistonLength / 2f, 0f), new Vector3(0.24f, PistonLength, 0.24f));

        var block = PropKit.Lethal(PropKit.Node(root, "Spike_Smash", new Vector3(0f, RestHeight, 0f)));
        kit.Box(block, "Block", DangerStripes, new Vector3(0f, 0.3f, 0f), new Vector3(1.3f, 0.3f, 1f)).CastsShadow = true;
        kit.Box(block, "Lid", SteelDark, new Vector3(0f, BlockTop - 0.02f, 0f), new Vector3(1.36f, 0.05f, 1.06f));
        kit.Cylinder(block, "spike_box_stand_Bottom", Steel, new Vector3(0f, BlockTop + 0.03f, 0f), new Vector3(0.36f, 0.06f, 0.36f));
        kit.Box(block, "Underside", Iron, new Vector3(0f, 0.14f, 0f), new Vector3(1.26f, 0.02f, 0.96f));
        PropKit.Shape(block, "Spikes", PropKitMeshes.HangingSpikes, Blade, new Vector3(0f, 0.15f, 0f), new Vector3(1.2f, 0.15f + PointDepth, 0.9f));
        PropKit.Hitbox(block, "BlockHit", new Vector3(0f, (BlockTop - PointDepth + 0.02f) / 2f, 0f), new Vector3(1.3f, BlockTop + PointDepth - 0.02f, 1f));

        fire.spike_Smash = block;
        fire.spike_box_stand_Mid = piston;
        return root;
    }
}
