using System.Numerics;
using Trapline.Content.Traps;
using Trapline.Engine.SceneGraph;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// The structure around every trap that sits it in a level: what the prop kit tags (posts, gantries and beacon
/// lamps), and pieces whose shapes give them away (piers down into the water, axles across the course, plates,
/// openings and markings flush with it). A portrait leaves it out: at badge size it would take the room the trap
/// itself needs.
/// </summary>
internal static class CourseFurniture
{
    // Course markings are a few millimetres thick and lie on the surface at height 0.
    private const float FlushThickness = 0.03f;

    // Anything reaching this close to both lines of posts spans the course from one to the other.
    private const float PostReach = PropKit.PostX - 0.1f;

    // Posts and piers reach down into the water, as far as the kit's post foot.
    private const float WaterDepth = PropKit.PostFoot + 0.05f;

    /// <summary>A node whose whole subtree is structure: the prop kit tags what it builds for the course.</summary>
    public static bool IsStructure(SceneObject node) => node.Tag == PropKit.StructureTag;

    /// <summary>A single piece of structure the kit did not build, judged by the box around its vertices.</summary>
    public static bool IsPiece(Vector3 min, Vector3 max) =>
        min.Y <= WaterDepth
        || (max.Y - min.Y <= FlushThickness && MathF.Abs(max.Y) <= FlushThickness)
        || (min.X <= -PostReach && max.X >= PostReach);
}
