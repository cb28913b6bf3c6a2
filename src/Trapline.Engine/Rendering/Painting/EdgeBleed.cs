using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>Gives each fully transparent pixel the mean colour of its painted neighbours; alpha stays 0.</summary>
internal static class EdgeBleed
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(byte[] rgba, int width, int height)
    {
        // Which pixels have a painted pixel within one step across, then within one step either way: only
        // those clear pixels need their neighbours averaged.
        var across = new bool[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                across[i] = rgba[i * 4 + 3] != 0 || (x > 0 && rgba[i * 4 - 1] != 0) || (x + 1 < width && rgba[i * 4 + 7] != 0);
            }
        }
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                if (rgba[i * 4 + 3] != 0) continue;
                bool near = across[i] || (y > 0 && across[i - width]) || (y + 1 < height && across[i + width]);
                if (near) Average(rgba, width, height, x, y);
            }
        }
    }

    private static void Average(byte[] rgba, int width, int height, int x, int y)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
        {
            for (int nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
            {
                // Only colour is written, never alpha, so bled colour does not spread further than one pixel.
                int j = (ny * width + nx) * 4;
                if (rgba[j + 3] == 0) continue;
                r += rgba[j];
                g += rgba[j + 1];
                b += rgba[j + 2];
                n++;
            }
        }
        int i = (y * width + x) * 4;
        rgba[i] = (byte)(r / n);
        rgba[i + 1] = (byte)(g / n);
        rgba[i + 2] = (byte)(b / n);
    }
}
