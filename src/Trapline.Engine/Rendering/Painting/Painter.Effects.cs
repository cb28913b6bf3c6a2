using System.Numerics;
using Trapline.Engine.Mathematics;

namespace Trapline.Engine.Rendering.Painting;

public sealed partial class Painter
{
    /// <summary>Paints the layer's silhouette, blurred, shifted and in one colour: the shadow it would cast.</summary>
    public void Shadow(Painter layer, Vector2 offset, float blur, Color color)
    {
        RequireSameSize(layer);
        var alpha = new float[Width * Height];
        for (int i = 0; i < alpha.Length; i++) alpha[i] = layer.pixels[i * 4 + 3];
        if (blur > 0f) BoxBlur.Gaussian(alpha, Width, Height, 1, 0, blur);
        int dx = (int)MathF.Round(offset.X), dy = (int)MathF.Round(offset.Y);
        for (int y = Math.Max(0, dy); y < Math.Min(Height, Height + dy); y++)
            for (int x = Math.Max(0, dx); x < Math.Min(Width, Width + dx); x++)
                BlendAt((y * Width + x) * 4, color, alpha[(y - dy) * Width + x - dx]);
    }

    public void DrawWithShadow(Painter layer, Vector2 offset, float blur, Color color)
    {
        Shadow(layer, offset, blur, color);
        Draw(layer);
    }

    /// <summary>Softens the whole picture, for glows and hazy clouds.</summary>
    public void Blur(float sigma)
    {
        for (int channel = 0; channel < 4; channel++)
            BoxBlur.Gaussian(pixels, Width, Height, 4, channel, sigma);
    }

    /// <summary>
    /// A glossy band across the top of a shape: the part whose outline, dropped by a little under half the
    /// shape's height, no longer covers it, fading from <paramref name="strength"/> white downwards.
    /// </summary>
    public void Highlight(Shape shape, float strength = 0.45f, float inset = 0f)
    {
        var box = shape.Bounds;
        var band = shape.Grow(-inset) & shape.Translated(0f, -box.Height * 0.42f);
        var white = Color.White;
        Fill(band, LinearGradient.Vertical(box.MinY, box.MinY + box.Height * 0.55f, white.WithAlpha(strength), white.WithAlpha(strength * 0.15f)), 1.5f);
    }

    /// <summary>A darker rim along the bottom inside of a shape, <paramref name="depth"/> pixels thick, to give it body.</summary>
    public void InnerShade(Shape shape, float depth, Color color, float softness = 2f) =>
        Fill(shape - shape.Translated(0f, -depth), color, softness);
}
