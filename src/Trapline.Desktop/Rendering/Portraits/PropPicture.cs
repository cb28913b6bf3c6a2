namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>A square prop picture read back from the GPU: straight-alpha RGBA bytes, row 0 at the top, clear where no prop is.</summary>
internal sealed class PropPicture
{
    public PropPicture(int size, byte[] pixels)
    {
        if (pixels.Length != size * size * 4) throw new ArgumentException($"{pixels.Length} bytes do not make {size} x {size} pixels", nameof(pixels));
        Size = size;
        Pixels = pixels;
    }

    public int Size { get; }

    public byte[] Pixels { get; }

    public float Alpha(int x, int y) => Pixels[(y * Size + x) * 4 + 3] / 255f;

    /// <summary>Share of the pixels the prop covers at least half.</summary>
    public float Coverage()
    {
        int covered = 0;
        for (int i = 3; i < Pixels.Length; i += 4)
            if (Pixels[i] >= 128) covered++;
        return covered / (float)(Size * Size);
    }
}
