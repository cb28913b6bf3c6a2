using System.Numerics;
using Trapline.Content.Traps;
using Trapline.Engine.SceneGraph;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// The structure the prop kit puts around every trap so that it sits in a level: posts and piers down into the
/// water, the gantry and axles across the course, beacon lamps, and plates and openings flush with the course. A
/// portrait leaves it out: at badge size it would take the room the trap itself needs.
/// </summary>
internal static class CourseFurniture
{
    // Names the prop kit gives its structure (PropKit.Gantry, PropKit.Post, PropKit.Beacons).
    private const string GantryName = "Gantry";
    private const string PostShaftName = "Shaft";
    private const string LampPrefix = "Lamp";

    // Course markings are a few millimetres thick and lie on the surface at height 0.
    private const float FlushThickness = 0.03f;

    // Anything reaching this close to both lines of posts spans the course from one to the other.
    private const float PostReach = PropKit.PostX - 0.1f;

    // Posts and piers reach down into the water, as far as the kit's post foot.
    private const float WaterDepth = PropKit.PostFoot + 0.05f;

    /// <summary>A node whose whole subtree is structure: the gantry, or a post (a node holding a shaft).</summary>
    public static bool IsStructure(SceneObject node)
    {
        if (node.Name == GantryName) return true;
        for (int i = 0; i < node.ChildCount; i++)
            if (node.GetChild(i).Name == PostShaftName) return true;
        return false;
    }

    /// <summary>A single piece of structure, judged by its name and the box around its vertices.</summary>
    public static bool IsPiece(string name, Vector3 min, Vector3 max) =>
        name.StartsWith(LampPrefix, StringComparison.Ordinal)
        || min.Y <= WaterDepth
        || (max.Y - min.Y <= FlushThickness && MathF.Abs(max.Y) <= FlushThickness)
        || (min.X <= -PostReach && max.X >= PostReach);
}
