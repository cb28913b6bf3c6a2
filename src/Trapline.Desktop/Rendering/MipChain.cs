namespace Trapline.Desktop.Rendering;

/// <summary>
/// A texture's mipmaps made on the CPU, each level the rounded average of 2 x 2 texels of the one above, down to
/// 1 x 1, laid out one level after another as raylib uploads them. A CPU renderer's first mipmap generation sets up
/// a whole drawing pipeline for it, some 45 ms of the start; averaging a few small sprites here costs well under one.
/// </summary>
internal static class MipChain
{
    /// <summary>The levels of an RGBA image whose sides are powers of two, the full-size one first, and how many there are.</summary>
    public static (byte[] Levels, int Count) Build(byte[] rgba, int width, int height)
    {
        if (!IsPowerOfTwo(width) || !IsPowerOfTwo(height)) throw new ArgumentException($"mipmaps are made for sides that are powers of two, not {width} x {height}");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{rgba.Length} bytes are no {width} x {height} RGBA image");
        int count = 1, total = rgba.Length;
        for (int w = width, h = height; w > 1 || h > 1; count++)
        {
            w = Math.Max(w / 2, 1);
            h = Math.Max(h / 2, 1);
            total += w * h * 4;
        }
        var levels = new byte[total];
        rgba.CopyTo(levels, 0);
        int from = 0, to = rgba.Length;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(w / 2, 1), nh = Math.Max(h / 2, 1);
            Halve(levels, from, w, h, to, nw, nh);
            from = to;
            to += nw * nh * 4;
            (w, h) = (nw, nh);
        }
        return (levels, count);
    }

    // A side already 1 texel long is not halved: its texel is averaged with itself.
    private static void Halve(byte[] data, int from, int width, int height, int to, int newWidth, int newHeight)
    {
        int dx = width > 1 ? 1 : 0, dy = height > 1 ? 1 : 0;
        for (int y = 0; y < newHeight; y++)
        {
            for (int x = 0; x < newWidth; x++)
            {
                int x0 = x * (1 + dx), y0 = y * (1 + dy);
                int a = from + (y0 * width + x0) * 4, b = a + dx * 4, c = a + dy * width * 4, d = c + dx * 4;
                int o = to + (y * newWidth + x) * 4;
                for (int channel = 0; channel < 4; channel++)
                    data[o + channel] = (byte)((data[a + channel] + data[b + channel] + data[c + channel] + data[d + channel] + 2) / 4);
            }
        }
    }

    private static bool IsPowerOfTwo(int side) => side > 0 && (side & (side - 1)) == 0;
}
