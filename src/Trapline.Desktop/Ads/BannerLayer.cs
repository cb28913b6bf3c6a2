using System.Numerics;
using Raylib_cs;
using Trapline.Desktop.Rendering;

namespace Trapline.Desktop.Ads;

/// <summary>
/// A still part of the banner, drawn once into a picture at the window's own pixels and then shown in one draw. It
/// is drawn again only when the letterbox changes, and at the same fraction of a pixel it would be drawn at, so each
/// texel lands on the window pixel it was drawn for.
/// </summary>
/// <param name="paint">Draws the part with the banner's top at the given height, in canvas units.</param>
internal sealed class BannerLayer(Action<float> paint) : IDisposable
{
    // Room for the gradient, which is drawn a unit taller than the strip, and for a pixel's rounding either way.
    private const float Margin = 2f;

    private readonly OffscreenPicture picture = new(1, TextureFilter.Point);
    private Letterbox drawnFor;
    private int width, height;

    /// <summary>Shows the part at the banner's resting place; false when there is no picture to show (draw it live).</summary>
    public bool TryShow(Letterbox box)
    {
        var strip = HouseAdLayout.Banner;
        var (left, top) = Corner(box, strip);
        if (!picture.IsReady || drawnFor != box)
        {
            if (!Draw(box, strip, left, top)) return false;
        }
        // Render textures are stored bottom row first: a negative height turns the picture the right way up.
        var source = new Rectangle(0f, picture.Shown.Height - height, width, -height);
        var dest = new Rectangle((left - box.OffsetX) / box.Scale, (top - box.OffsetY) / box.Scale, width / box.Scale, height / box.Scale);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(picture.Shown, source, dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
        return true;
    }

    public void Dispose() => picture.Dispose();

    private bool Draw(Letterbox box, AdBox strip, float left, float top)
    {
        width = (int)MathF.Ceiling(strip.Width * box.Scale + Margin);
        height = (int)MathF.Ceiling((strip.Height + 1f) * box.Scale + Margin);
        if (!picture.Reserve(width, height)) return false;
        using (new OffscreenTarget(picture.Target))
        {
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            // The strip's corner falls where it does in the window, fraction of a pixel included.
            var camera = new Camera2D(new Vector2(box.OffsetX + strip.X * box.Scale - left, box.OffsetY + strip.Y * box.Scale - top), new Vector2(strip.X, strip.Y), 0f, box.Scale);
            Raylib.BeginMode2D(camera);
            GlBlend.BeginPremultiplying();
            paint(strip.Y);
            Raylib.EndBlendMode();
            Raylib.EndMode2D();
        }
        picture.Publish();
        drawnFor = box;
        return true;
    }

    // The window pixel the picture's top-left texel covers.
    private static (float Left, float Top) Corner(Letterbox box, AdBox strip) =>
        (MathF.Floor(box.OffsetX + strip.X * box.Scale), MathF.Floor(box.OffsetY + strip.Y * box.Scale));
}
