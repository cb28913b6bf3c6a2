using System.Numerics;
using System.Runtime.CompilerServices;
using Trapline.Engine.Mathematics;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>
/// Paints shapes onto a picture with analytic anti-aliasing: a pixel is covered by clamp(0.5 - d / softness, 0, 1),
/// d being the shape's signed distance at the pixel centre, and colours composite "over" what is there.
/// Works in premultiplied floats and writes straight-alpha bytes into a <see cref="Texture"/> at the end.
/// Deterministic: the same calls give the same bytes.
/// </summary>
/// <remarks>
/// Painting runs once, at start-up, before tiered compilation would promote the hot loops; the kernels
/// (fills, distances, paints) therefore ask for optimised code from their first call.
/// </remarks>
public sealed partial class Painter
{
    private const int Tile = 32, SmallestBlock = 4;
    private const float TileSlack = 1.3f;

    private readonly float[] pixels;

    public Painter(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs at least one pixel");
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>An empty picture of the same size, to paint a group that is then shadowed or faded as one.</summary>
    public Painter NewLayer() => new(Width, Height);

    /// <summary><paramref name="softness"/> is the width in pixels over which the edge fades; 1 is a crisp edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Paint paint, float softness = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(softness);
        var box = shape.Bounds.Inflate(softness * 0.5f + 1f);
        if (box.IsEmpty) return;
        int x0 = Math.Max(0, (int)MathF.Floor(box.MinX)), x1 = Math.Min(Width, (int)MathF.Ceiling(box.MaxX) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(box.MinY)), y1 = Math.Min(Height, (int)MathF.Ceiling(box.MaxY) + 1);
        for (int ty = y0; ty < y1; ty += Tile)
            for (int tx = x0; tx < x1; tx += Tile)
                FillBlock(shape, paint, softness, tx, ty, Math.Min(Tile, x1 - tx), Math.Min(Tile, y1 - ty));
    }

    /// <summary>
    /// One distance near a block's centre bounds every pixel in it, since a distance changes by at most one pixel
    /// per pixel: a block far outside is skipped, one deep inside is covered whole, and the rest is split in
    /// four until it is small enough to do pixel by pixel. The slack covers shapes whose distance is an estimate.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillBlock(Shape shape, Paint paint, float softness, int bx, int by, int w, int h)
    {
        // Tested at a pixel centre, so that a cached shape answers block tests from the same slots as pixels;
        // no other pixel centre of the block is farther from it than half the block each way.
        float centre = shape.Distance(new Vector2(bx + w / 2 + 0.5f, by + h / 2 + 0.5f));
        float reach = (MathF.Sqrt(w * w + h * h) * 0.5f + softness * 0.5f) * TileSlack + 1f;
        if (centre > reach) return;
        bool inside = centre < -reach;
        if (!inside && w * h > SmallestBlock * SmallestBlock)
        {
            int hw = (w + 1) / 2, hh = (h + 1) / 2;
            FillBlock(shape, paint, softness, bx, by, hw, hh);
            if (w > hw) FillBlock(shape, paint, softness, bx + hw, by, w - hw, hh);
            if (h > hh) FillBlock(shape, paint, softness, bx, by + hh, hw, h - hh);
            if (w > hw && h > hh) FillBlock(shape, paint, softness, bx + hw, by + hh, w - hw, h - hh);
            return;
        }
        float sharpness = 1f / softness;
        for (int y = by; y < by + h; y++)
        {
            for (int x = bx; x < bx + w; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float coverage = 1f;
                if (!inside)
                {
                    coverage = 0.5f - shape.Distance(p) * sharpness;
                    if (coverage <= 0f) continue;
                    if (coverage > 1f) coverage = 1f;
                }
                BlendAt((y * Width + x) * 4, paint is SolidPaint solid ? solid.Color : paint.At(p), coverage);
            }
        }
    }

    /// <summary>Paints along the edge: a band of <paramref name="width"/> pixels centred on the outline.</summary>
    public void Stroke(Shape shape, float width, Paint paint, float softness = 1f) => Fill(shape.Shell(width), paint, softness);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillAll(Paint paint)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                BlendAt((y * Width + x) * 4, paint.At(new Vector2(x + 0.5f, y + 0.5f)), 1f);
    }

    /// <summary>Composites one colour over a single pixel, for per-pixel recipes such as noise.</summary>
    public void Blend(int x, int y, Color color, float coverage = 1f) => BlendAt((y * Width + x) * 4, color, coverage);

    /// <summary>Composites a layer over this picture, shifted by whole pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(Painter layer, float opacity = 1f, int dx = 0, int dy = 0)
    {
        RequireSameSize(layer);
        for (int y = Math.Max(0, dy); y < Math.Min(Height, Height + dy); y++)
        {
            for (int x = Math.Max(0, dx); x < Math.Min(Width, Width + dx); x++)
            {
                int to = (y * Width + x) * 4, from = ((y - dy) * Width + x - dx) * 4;
                float keep = 1f - layer.pixels[from + 3] * opacity;
                for (int c = 0; c < 4; c++)
                    pixels[to + c] = layer.pixels[from + c] * opacity + pixels[to + c] * keep;
            }
        }
    }

    /// <summary>The straight-alpha colour of a pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        float a = pixels[i + 3];
        return a <= 0f ? Color.Clear : new Color(pixels[i] / a, pixels[i + 1] / a, pixels[i + 2] / a, a);
    }

    public Texture ToTexture(string name)
    {
        var texture = new Texture(name, Width, Height);
        CopyTo(texture);
        return texture;
    }

    /// <summary>
    /// Writes straight-alpha bytes. Fully clear pixels take the colour of their painted neighbours, so that
    /// filtering a scaled sprite does not pull a dark fringe in from the transparent black around it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CopyTo(Texture texture)
    {
        if (texture.Width != Width || texture.Height != Height)
            throw new ArgumentException($"texture is {texture.Width}x{texture.Height}, picture is {Width}x{Height}", nameof(texture));
        var bytes = texture.Pixels;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float a = pixels[i + 3];
            if (a <= 0f)
            {
                bytes[i] = bytes[i + 1] = bytes[i + 2] = bytes[i + 3] = 0;
                continue;
            }
            float unmultiply = 1f / a;
            bytes[i] = ToByte(pixels[i] * unmultiply);
            bytes[i + 1] = ToByte(pixels[i + 1] * unmultiply);
            bytes[i + 2] = ToByte(pixels[i + 2] * unmultiply);
            bytes[i + 3] = ToByte(a);
        }
        EdgeBleed.Apply(bytes, Width, Height);
        texture.MarkChanged();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void BlendAt(int i, Color color, float coverage)
    {
        float a = Math.Clamp(color.A, 0f, 1f) * coverage;
        if (a <= 0f) return;
        float keep = 1f - a;
        pixels[i] = color.R * a + pixels[i] * keep;
        pixels[i + 1] = color.G * a + pixels[i + 1] * keep;
        pixels[i + 2] = color.B * a + pixels[i + 2] * keep;
        pixels[i + 3] = a + pixels[i + 3] * keep;
    }

    private void RequireSameSize(Painter other)
    {
        if (other.Width != Width || other.Height != Height)
            throw new ArgumentException($"layer is {other.Width}x{other.Height}, picture is {Width}x{Height}", nameof(other));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
