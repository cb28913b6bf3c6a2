using System.Numerics;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>A bed of spikes sunk in the course under the crowd: at rest the points are just under the surface; they shoot up and sink again.</summary>
public static class SpikeGroundProp
{
    public const float RestHeight = -0.2f;
    public const float BedSize = 1.2f;
    private const float SpikeLength = 0.19f;

    public static SceneObject Build(PropKit kit)
    {
        var root = PropKit.Root(out var fire);
        kit.Opening(root, "Bed", Vector3.Zero, new Vector2(BedSize + 0.06f, BedSize + 0.06f));
        kit.Beacons(root);

        var spikes = PropKit.Lethal(PropKit.Node(root, "spike", new Vector3(0f, RestHeight, 0f)));
        PropKit.Shape(spikes, "Spikes", PropKitMeshes.SpikeBed, Blade, Vector3.Zero, new Vector3(BedSize, SpikeLength, BedSize));
        kit.Box(spikes, "Base", SteelDark, new Vector3(0f, -0.02f, 0f), new Vector3(BedSize + 0.02f, 0.04f, BedSize + 0.02f));
        PropKit.Hitbox(spikes, "SpikesHit", new Vector3(0f, 0.08f, 0f), new Vector3(BedSize, 0.16f, BedSize));

        fire.spike = spikes;
        return root;
    }
}
