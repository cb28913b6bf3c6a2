using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.Icons;

/// <summary>
/// The house style: each icon sits on one dark outline around its whole silhouette, with a faint shadow under
/// it, and each part is a top-lit gradient with a gloss band and a darker bottom rim.
/// </summary>
internal static class Sticker
{
    public const float OutlineWidth = 9f;

    /// <summary>The dark outline around everything that follows, and the soft drop under it.</summary>
    public static void Backing(Painter p, Shape silhouette, float outline = OutlineWidth)
    {
        var rim = silhouette.Grow(outline).Cached();
        p.Fill(rim.Translated(0f, MathF.Round(outline * 0.8f)), Ink.DropShadow, 4f);
        p.Fill(rim, Ink.Outline);
    }

    public static void Part(Painter p, Shape shape, Color top, Color bottom, float gloss = 0.4f)
    {
        shape = shape.Cached();
        var box = shape.Bounds;
        p.Fill(shape, LinearGradient.Vertical(box.MinY, box.MaxY, top, bottom));
        p.InnerShade(shape, MathF.Max(4f, box.Height * 0.09f), bottom.Scaled(0.75f).WithAlpha(0.55f), 3f);
        if (gloss > 0f) p.Highlight(shape, gloss, 5f);
    }

    /// <summary>Backing and one part: the whole recipe of a one-piece icon.</summary>
    public static void Whole(Painter p, Shape shape, Color top, Color bottom, float gloss = 0.4f)
    {
        // Cached first, so the outline and the part read the same distances.
        shape = shape.Cached();
        Backing(p, shape);
        Part(p, shape, top, bottom, gloss);
    }

    /// <summary>A small four-pointed glint, the sparkle on gems and gold.</summary>
    public static void Glint(Painter p, float x, float y, float size)
    {
        var glint = Shape.Star(x, y, 4, size, size * 0.28f).Grow(1f);
        p.Fill(glint, Color.White.WithAlpha(0.95f), 1.5f);
        p.Fill(Shape.Circle(x, y, size * 0.9f), new RadialGradient(new Vector2(x, y), size * 0.9f, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0f)));
    }
}
