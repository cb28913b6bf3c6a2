using System.Numerics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Content.Traps;

/// <summary>
/// Where the area and projectile traps stand beside the course: a deck level with the course, on a pier down into
/// the water and clamped to the course's side, in line with the prop kit's posts.
/// </summary>
internal static class SideMount
{
    public const float BesideCourse = PropKit.PostX;

    private const float DeckThickness = 0.12f;
    private const float PierWidth = 0.26f;

    /// <summary>A deck of <paramref name="size"/> (x by z) whose top is the course's surface, centred at (x, z).</summary>
    public static SceneObject Deck(PropKit p, SceneObject parent, string name, float x, float z, Vector2 size)
    {
        var deck = PropKit.Node(parent, name, new Vector3(x, 0f, z));
        p.Box(deck, "Slab", PropKitMaterials.SteelDark, new Vector3(0f, -DeckThickness / 2f, 0f), new Vector3(size.X, DeckThickness, size.Y)).CastsShadow = true;
        p.Plate(deck, "Top", new Vector3(0f, 0.001f, 0f), size - new Vector2(0.12f));
        float pierLength = -PropKit.PostFoot - DeckThickness;
        p.Box(deck, "Pier", PropKitMaterials.Steel, new Vector3(0f, -DeckThickness - pierLength / 2f, 0f), new Vector3(PierWidth, pierLength, PierWidth));
        float inward = -MathF.Sign(x);
        p.Box(deck, "Clamp", PropKitMaterials.SteelDark, new Vector3(inward * (size.X / 2f + 0.12f), -0.06f, 0f), new Vector3(0.3f, 0.1f, 0.18f));
        return deck;
    }

    /// <summary>A solid ball stretched to <paramref name="size"/>: bomb casings, shells, tank domes.</summary>
    public static void Ellipsoid(PropKit p, SceneObject parent, string name, Engine.Rendering.Material material, Vector3 position, Vector3 size, bool shadow = false) =>
        PropKit.Shape(parent, name, p.Content.Meshes.Sphere, material, position, size).CastsShadow = shadow;
}
