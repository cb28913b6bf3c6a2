using System.Numerics;
using System.Runtime.CompilerServices;
using Trapline.Engine.Mathematics;

namespace Trapline.Engine.Rendering.Painting;

public sealed partial class Painter
{
    /// <summary>Paints the layer's silhouette, blurred, shifted and in one colour: the shadow it would cast.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
    /// A soft band of light along the top inside edges of a shape, strongest at its top: the shape minus itself
    /// dropped by the band's depth, so any outline gets one without seams. A depth of 0 picks one from the height.
    /// </summary>
    public void Highlight(Shape shape, float strength = 0.45f, float inset = 0f, float depth = 0f)
    {
        var inner = shape.Cached().Grow(-inset);
        var box = inner.Bounds;
        // Whole pixels, so that the dropped copy reads the same cached distances.
        depth = MathF.Round(depth > 0f ? depth : Math.Clamp(box.Height * 0.16f, 4f, 20f));
        var white = Color.White;
        Fill(inner - inner.Translated(0f, depth),
            LinearGradient.Vertical(box.MinY, box.MaxY, white.WithAlpha(strength), white.WithAlpha(strength * 0.35f)), MathF.Max(2f, depth * 0.4f));
    }

    /// <summary>A darker rim along the bottom inside of a shape, <paramref name="depth"/> pixels thick, to give it body.</summary>
    public void InnerShade(Shape shape, float depth, Color color, float softness = 2f)
    {
        var cached = shape.Cached();
        Fill(cached - cached.Translated(0f, -MathF.Round(depth)), color, softness);
    }
}
