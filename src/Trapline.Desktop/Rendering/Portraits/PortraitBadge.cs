using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// A trap's badge with its prop's picture on it: the plain badge in the trap's colour, then the prop with a dark
/// border and a soft drop shadow so that it stands off the disc at gallery size.
/// </summary>
internal static class PortraitBadge
{
    public const int Size = PlainBadge.Size;

    // The prop's border and shadow, in badge pixels (the gallery shows a badge at about a third of that).
    private const float BorderWidth = 5f;
    private static readonly Vector2 ShadowOffset = new(0f, 7f);
    private const float ShadowBlur = 4f;
    private const float ShadowOpacity = 0.5f;

    /// <summary>Paints the badge and the prop over it into <paramref name="target"/>, which then asks to be uploaded again.</summary>
    public static void Paint(Color badge, PropPicture prop, Texture target)
    {
        if (prop.Size != Size) throw new ArgumentException($"the picture is {prop.Size} square, badges are {Size}", nameof(prop));
        var p = new Painter(Size, Size);
        PlainBadge.Shared.PaintOver(p, badge);
        var sticker = Sticker(p, prop);
        p.Shadow(sticker, ShadowOffset, ShadowBlur, PlainBadge.Ink.WithAlpha(ShadowOpacity));
        p.Draw(sticker);
        p.CopyTo(target);
    }

    /// <summary>The picture alone on its border and shadow, over nothing: a figure that stands on whatever the screen puts under it.</summary>
    public static void PaintAlone(PropPicture prop, Texture target)
    {
        if (prop.Size != Size) throw new ArgumentException($"the picture is {prop.Size} square, badges are {Size}", nameof(prop));
        var p = new Painter(Size, Size);
        var sticker = Sticker(p, prop);
        p.Shadow(sticker, ShadowOffset, ShadowBlur, PlainBadge.Ink.WithAlpha(ShadowOpacity));
        p.Draw(sticker);
        p.CopyTo(target);
    }

    /// <summary>The prop on its border, as one layer, so that the border's silhouette casts the shadow.</summary>
    private static Painter Sticker(Painter like, PropPicture prop)
    {
        var layer = like.NewLayer();
        var border = PropOutline.Grow(prop, BorderWidth);
        var bytes = prop.Pixels;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int i = y * Size + x;
                if (border[i] <= 0f) continue;
                layer.Blend(x, y, PlainBadge.Ink, border[i]);
                int b = i * 4;
                if (bytes[b + 3] > 0) layer.Blend(x, y, new Color(bytes[b] / 255f, bytes[b + 1] / 255f, bytes[b + 2] / 255f, bytes[b + 3] / 255f));
            }
        }
        return layer;
    }
}
