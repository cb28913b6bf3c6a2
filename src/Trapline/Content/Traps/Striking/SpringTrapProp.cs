using System.Numerics;
using Trapline.Crowd;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>
/// A striped plate lying flush over a pit, on a coiled spring. It jumps up under the crowd standing on it and settles
/// back; the spring, anchored at the pit's floor, stretches to stay under the plate.
/// </summary>
public static class SpringTrapProp
{
    public const float RestHeight = -0.033f;
    public const float PlateSize = 1.3f;
    private const float PlateThickness = 0.05f;

    /// <summary>The pit's floor, where the spring stands; at scale 1 it is <see cref="SpringLength"/> tall.</summary>
    private const float SpringFoot = -0.21f;
    private const float SpringLength = 0.6f;
    private const float RestSpringScale = 0.295f;

    /// <summary>Up and a little along the course, the way the crowd was walking.</summary>
    public static readonly Vector3 Launch = new(0f, 6f, 1.5f);

    public static SceneObject Build(PropKit kit)
    {
        var root = PropKit.Root(out var fire);
        kit.Opening(root, "Pit", Vector3.Zero, new Vector2(PlateSize + 0.04f, PlateSize + 0.04f));
        kit.Beacons(root);

        var spring = PropKit.Node(root, "spring", new Vector3(0f, SpringFoot, 0f));
        spring.LocalScale = new Vector3(1f, RestSpringScale, 1f);
        PropKit.Shape(spring, "Coil", PropKitMeshes.Coil, Chrome, Vector3.Zero, new Vector3(0.9f, SpringLength, 0.9f));

        var plate = PropKit.Lethal(PropKit.Node(root, "spring_top", new Vector3(0f, RestHeight, 0f)));
        kit.Box(plate, "Plate", DangerStripes, new Vector3(0f, PlateThickness / 2f, 0f), new Vector3(PlateSize, PlateThickness, PlateSize));
        kit.Box(plate, "Underside", SteelDark, new Vector3(0f, -0.01f, 0f), new Vector3(PlateSize - 0.2f, 0.02f, PlateSize - 0.2f));
        // Kept under the plate's face, so at rest it stays below the feet of the runners standing on it.
        PropKit.Hitbox(plate, "PlateHit", new Vector3(0f, 0.005f, 0f), new Vector3(PlateSize - 0.05f, 0.03f, PlateSize - 0.05f));

        // The plate rises a few centimetres, which a camera looking down on it cannot show: the kick it gives is what reads.
        plate.AddComponent(new KillThrow { Launch = Launch });

        fire.spring_top = plate;
        fire.spring = spring;
        return root;
    }
}
