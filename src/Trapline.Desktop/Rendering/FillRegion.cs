using Raylib_cs;
using Trapline.Engine.UI;
using Image = Trapline.Engine.UI.Image;

namespace Trapline.Desktop.Rendering;

/// <summary>The shown part of a partly filled image: from the left edge for horizontal fills, from the bottom for vertical ones.</summary>
internal static class FillRegion
{
    /// <summary>The share of the image shown, 0 to 1.</summary>
    public static float Amount(Image image) => image.Fill == FillMethod.None ? 1f : Math.Clamp(image.FillAmount, 0f, 1f);

    public static Rectangle Crop(Rectangle r, FillMethod method, float amount) => method switch
    {
        FillMethod.Horizontal => r with { Width = r.Width * amount },
        FillMethod.Vertical => r with { Y = r.Y + r.Height * (1f - amount), Height = r.Height * amount },
        _ => r,
    };
}
