using System.Numerics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.UI;

/// <summary>
/// The rectangle of a widget, centred on its node: its size in canvas pixels before the scale of the node and its parents.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>The rectangle on the canvas now: centre (canvas point) and size, after every scale above it.</summary>
    public (Vector2 Center, Vector2 Size) GetCanvasRect()
    {
        var canvas = FindCanvas(Node);
        var matrix = Node.WorldMatrix;
        if (canvas != null)
        {
            Matrix4x4.Invert(canvas.Node.WorldMatrix, out var toCanvas);
            matrix *= toCanvas;
        }
        var center = Vector3.Transform(Vector3.Zero, matrix);
        var scaleX = new Vector3(matrix.M11, matrix.M12, matrix.M13).Length();
        var scaleY = new Vector3(matrix.M21, matrix.M22, matrix.M23).Length();
        return (new Vector2(center.X, center.Y), new Vector2(Size.X * scaleX, Size.Y * scaleY));
    }

    public bool Contains(Vector2 canvasPoint)
    {
        var (center, size) = GetCanvasRect();
        return MathF.Abs(canvasPoint.X - center.X) <= size.X / 2f && MathF.Abs(canvasPoint.Y - center.Y) <= size.Y / 2f;
    }

    public static Canvas? FindCanvas(SceneObject node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<Canvas>() is { } c) return c;
        return null;
    }
}
