using System.Numerics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.UI;

/// <summary>
/// The root of the screens: a 1080 × 1920 reference canvas, origin at its centre, +y up, one unit per canvas pixel.
/// Its node is scaled by <see cref="WorldUnitsPerPixel"/> so widgets also have sensible world positions.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;
    public const float WorldUnitsPerPixel = 0.01f;

    /// <summary>Draw order among canvases: higher draws on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Maps a canvas point (centre origin, +y up) to top-left pixel coordinates of the reference canvas.</summary>
    public static Vector2 ToTopLeft(Vector2 canvasPoint) =>
        new(canvasPoint.X + ReferenceWidth / 2f, ReferenceHeight / 2f - canvasPoint.Y);

    /// <summary>Maps top-left reference pixel coordinates to a canvas point.</summary>
    public static Vector2 FromTopLeft(Vector2 topLeft) =>
        new(topLeft.X - ReferenceWidth / 2f, ReferenceHeight / 2f - topLeft.Y);

    /// <summary>Sets the node up as a canvas root: at the world origin, scaled to world units.</summary>
    public static Canvas Create(SceneObject node)
    {
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = new Vector3(WorldUnitsPerPixel);
        return node.AddComponent<Canvas>();
    }
}
