using System.Numerics;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>
/// Four round saws spinning in an opening in the course, two rows of two, each standing along the course, turned a
/// little towards the camera behind the runners so that it shows its face rather than a sliver seen edge-on, and
/// spinning about its own x. At rest only their teeth reach the surface; they rise, slide apart and together in pairs,
/// and sink again. Each saw moves in a slot node of its own, so its local x and y are its slide and its rise.
/// </summary>
public static class RoundBladeProp
{
    public const float RestHeight = -0.25f;
    public const float Radius = 0.27f;
    private const float Thickness = 0.03f;

    /// <summary>Where the four slots sit: the back row a little wider, so saws sliding in step never touch.</summary>
    private static readonly Vector3[] Slots = [new(-0.3f, 0f, -0.2f), new(0.3f, 0f, -0.2f), new(-0.34f, 0f, 0.2f), new(0.34f, 0f, 0.2f)];

    // The turn towards the camera: enough to show the disc, little enough that the saws of a row, parallel, still
    // pass each other and sweep most of their stretch of the course.
    private const float FaceTurn = 30f;

    public static SceneObject Build(PropKit kit)
    {
        var root = PropKit.Root(out var fire);
        kit.Opening(root, "Slots", Vector3.Zero, new Vector2(1.36f, 1f));
        kit.Box(root, "Divider", Steel, new Vector3(0f, 0.006f, 0f), new Vector3(0.03f, 0.012f, 1f));
        kit.Beacons(root);

        var blades = new SceneObject[Slots.Length];
        for (int i = 0; i < Slots.Length; i++)
        {
            var slot = PropKit.Node(root, "Slot" + (i + 1), Slots[i]);
            blades[i] = Saw(kit, slot, "Round_Blade" + (i + 1));
        }
        fire.round_Blade1 = blades[0];
        fire.round_Blade2 = blades[1];
        fire.round_Blade3 = blades[2];
        fire.round_Blade4 = blades[3];
        return root;
    }

    private static SceneObject Saw(PropKit kit, SceneObject slot, string name)
    {
        var saw = PropKit.Lethal(PropKit.Node(slot, name, new Vector3(0f, RestHeight, 0f)));
        saw.LocalEulerAngles = new Vector3(0f, FaceTurn, 0f);
        var across = new Vector3(0f, 90f, 0f);
        var axle = new Vector3(0f, 0f, 90f);
        PropKit.Shape(saw, "Disc", PropKitMeshes.SawDisc, Blade, Vector3.Zero, new Vector3(2f * Radius, 2f * Radius, Thickness), across);
        kit.Cylinder(saw, "Face", Hazard, Vector3.Zero, new Vector3(Radius * 1.1f, Thickness + 0.006f, Radius * 1.1f), axle);
        kit.Cylinder(saw, "Hub", SteelDark, Vector3.Zero, new Vector3(0.08f, Thickness + 0.03f, 0.08f), axle);
        // The square inside the disc: however the saw has turned, it stays within the teeth and clear of the surface at rest.
        float side = Radius * MathF.Sqrt(2f) * 0.92f;
        PropKit.Hitbox(saw, "SawHit", Vector3.Zero, new Vector3(0.04f, side, side));
        return saw;
    }
}
