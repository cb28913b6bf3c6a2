using System.Numerics;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps;

/// <summary>
/// The fixed structure props share: posts standing in the water beside the course, a gantry over it, and plates and
/// openings lying flush on the course. None of it collides, so runners walk under and over it freely.
/// </summary>
public sealed partial class PropKit
{
    /// <summary>Posts stand this far either side of the course centre, clear of the rails.</summary>
    public const float PostX = 2.5f;

    /// <summary>How far the posts reach below the course, into the water.</summary>
    public const float PostFoot = -1.3f;

    /// <summary>
    /// The tag on every node of this structure. It frames a trap in its level but is no part of the trap itself, so
    /// anything that pictures a trap alone (the gallery's portraits) leaves tagged nodes out, whatever their names.
    /// </summary>
    public const string StructureTag = "CourseStructure";

    private const float PostWidth = 0.24f;
    private const float BeaconHeight = 0.75f;
    private const float BeamDepth = 0.3f;
    private const float BeamHeight = 0.26f;

    /// <summary>A post at (<paramref name="x"/>, <paramref name="z"/>) from the water up to <paramref name="top"/>, banded where it passes the course.</summary>
    public SceneObject Post(SceneObject parent, string name, float x, float z, float top)
    {
        var post = Structure(Node(parent, name, new Vector3(x, 0f, z)));
        float length = top - PostFoot;
        Box(post, "Shaft", Steel, new Vector3(0f, PostFoot + length / 2f, 0f), new Vector3(PostWidth, length, PostWidth));
        Box(post, "Band", Hazard, new Vector3(0f, 0.25f, 0f), new Vector3(PostWidth + 0.03f, 0.4f, PostWidth + 0.03f));
        Box(post, "Cap", SteelDark, new Vector3(0f, top + 0.03f, 0f), new Vector3(PostWidth + 0.06f, 0.06f, PostWidth + 0.06f));
        // A clamp back to the course's side, so the post reads as bolted on rather than floating beside it.
        float inward = -MathF.Sign(x);
        Box(post, "Clamp", SteelDark, new Vector3(inward * 0.2f, 0.05f, 0f), new Vector3(0.3f, 0.16f, 0.18f));
        return post;
    }

    /// <summary>Two posts and a beam across the course at <paramref name="height"/> (the beam's underside), at depth <paramref name="z"/>.</summary>
    public SceneObject Gantry(SceneObject parent, float height, float z = 0f)
    {
        var gantry = Structure(Node(parent, "Gantry", new Vector3(0f, 0f, z)));
        float top = height + BeamHeight;
        Post(gantry, "PostLeft", -PostX, 0f, top);
        Post(gantry, "PostRight", PostX, 0f, top);
        var beam = Box(gantry, "Beam", SteelDark, new Vector3(0f, height + BeamHeight / 2f, 0f), new Vector3(2f * PostX + 0.36f, BeamHeight, BeamDepth));
        beam.CastsShadow = true;
        Box(gantry, "BeamTrim", DangerYellow, new Vector3(0f, height + BeamHeight + 0.015f, 0f), new Vector3(2f * PostX + 0.2f, 0.03f, BeamDepth * 0.6f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Strut(gantry, side < 0 ? "BraceLeft" : "BraceRight", Steel, new Vector3(side * PostX, height - 0.55f, 0f), new Vector3(side * (PostX - 0.6f), height + 0.02f, 0f), 0.1f);
        return gantry;
    }

    /// <summary>A short banded post with a lamp on each side of the course, marking a trap that hides in the course.</summary>
    public void Beacons(SceneObject parent, float z = 0f)
    {
        foreach (float x in (ReadOnlySpan<float>)[-PostX, PostX])
        {
            string side = x < 0 ? "Left" : "Right";
            Post(parent, "Beacon" + side, x, z, BeaconHeight);
            Structure(Sphere(parent, "Lamp" + side, Glow, new Vector3(x, BeaconHeight + 0.11f, z), 0.14f).Node);
        }
    }

    /// <summary>A tread plate lying flush on the course, with a hazard-striped rim.</summary>
    public SceneObject Plate(SceneObject parent, string name, Vector3 centre, Vector2 size)
    {
        var plate = Node(parent, name, centre);
        Box(plate, "Rim", Hazard, new Vector3(0f, 0.003f, 0f), new Vector3(size.X + 0.12f, 0.006f, size.Y + 0.12f));
        Box(plate, "Top", Tread, new Vector3(0f, 0.005f, 0f), new Vector3(size.X, 0.01f, size.Y));
        return plate;
    }

    /// <summary>A dark opening in the course (what pops out of it lives below), with a hazard-striped rim.</summary>
    public SceneObject Opening(SceneObject parent, string name, Vector3 centre, Vector2 size)
    {
        var opening = Node(parent, name, centre);
        Box(opening, "Rim", Hazard, new Vector3(0f, 0.003f, 0f), new Vector3(size.X + 0.1f, 0.006f, size.Y + 0.1f));
        Box(opening, "Hole", Hole, new Vector3(0f, 0.004f, 0f), new Vector3(size.X, 0.008f, size.Y));
        return opening;
    }

    /// <summary>Marks <paramref name="node"/> and everything under it as the course's structure.</summary>
    public static SceneObject Structure(SceneObject node)
    {
        node.Tag = StructureTag;
        return node;
    }
}
