using System.Numerics;
using Raylib_cs;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Rendering;

/// <summary>A widget's rectangle ready to draw: top-left reference pixels (+y down), and how much its node is scaled.</summary>
internal readonly record struct UiRect2D(Rectangle Bounds, float NodeScale)
{
    /// <summary>The widget's rectangle after <paramref name="transform"/>; false when it has no rectangle or no area.</summary>
    public static bool TryGet(UIRect? rect, UiTransform transform, out UiRect2D result)
    {
        result = default;
        if (rect == null) return false;
        var (center, size) = rect.GetCanvasRect();
        size *= transform.Scale;
        if (size.X <= 0f || size.Y <= 0f) return false;
        var topLeft = Canvas.ToTopLeft(transform.Apply(center)) - size / 2f;
        float nodeScale = rect.Size.Y > 0f ? size.Y / rect.Size.Y : rect.Size.X > 0f ? size.X / rect.Size.X : transform.Scale;
        result = new UiRect2D(new Rectangle(topLeft, size), nodeScale);
        return true;
    }

    public Vector2 Center => new(Bounds.X + Bounds.Width / 2f, Bounds.Y + Bounds.Height / 2f);
}
