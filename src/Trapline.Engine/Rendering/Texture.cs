using Trapline.Engine.Mathematics;

namespace Trapline.Engine.Rendering;

/// <summary>
/// A picture made by code: RGBA pixels, 8 bits a channel, row 0 at the top. The host uploads it to the GPU
/// on first use and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs at least one pixel");
        Name = name;
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    private byte[] pixels;

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top; gone once <see cref="ReleasePixels"/> is called.</summary>
    public byte[] Pixels => !PixelsReleased
        ? pixels
        : throw new InvalidOperationException($"texture \"{Name}\" gave up its pixels once it was on the GPU; keep them (do not release) to read or change it later");

    /// <summary>Whether the pixels were let go (see <see cref="ReleasePixels"/>).</summary>
    public bool PixelsReleased { get; private set; }

    /// <summary>
    /// For a host that keeps the picture on the GPU and nothing will read or change it again: lets the CPU copy go,
    /// so the picture is not held twice. Reading or writing the pixels afterwards throws.
    /// </summary>
    public void ReleasePixels()
    {
        pixels = [];
        PixelsReleased = true;
    }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the host re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>Bilinear filtering when drawn scaled (off for pixel-exact art).</summary>
    public bool Smooth { get; set; } = true;

    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
