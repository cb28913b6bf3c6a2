/*
 * Blurs one channel of an interleaved float picture in place by averaging along every row, then
 * every column, three times over. Each line is copied out, averaged with a running sum and written
 * back, so the work per pixel stays the same for any radius.
 */
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>Three box passes each way approximate a Gaussian at a cost that does not grow with the radius.</summary>
internal static class BoxBlur
{
    /// <summary>Blurs every <paramref name="stride"/>-th float starting at <paramref name="channel"/>, in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Gaussian(float[] data, int width, int height, int stride, int channel, float sigma)
    {
        // Three passes of radius r have a deviation of sqrt(r * (r + 1)), about 4.5 for r = 4, so
        // sigma serves as the radius.
        int radius = Math.Max(1, (int)MathF.Round(sigma));
        var line = new float[Math.Max(width, height)];
        var result = new float[line.Length];
        for (int pass = 0; pass < 3; pass++)
        {
            for (int y = 0; y < height; y++)
                BlurLine(data, (y * width) * stride + channel, stride, width, radius, line, result);
            for (int x = 0; x < width; x++)
                BlurLine(data, x * stride + channel, width * stride, height, radius, line, result);
        }
    }

    private static void BlurLine(float[] data, int start, int step, int count, int radius, float[] line, float[] result)
    {
        for (int i = 0; i < count; i++) line[i] = data[start + i * step];
        float sum = 0f;
        for (int i = 0; i <= Math.Min(radius, count - 1); i++) sum += line[i];
        // Divides by the full window even at the ends, so samples beyond the line count as zero:
        // with radius 1, a line of ones starts at 2/3.
        float scale = 1f / (2 * radius + 1);
        for (int i = 0; i < count; i++)
        {
            result[i] = sum * scale;
            int enter = i + radius + 1, leave = i - radius;
            if (enter < count) sum += line[enter];
            if (leave >= 0) sum -= line[leave];
        }
        for (int i = 0; i < count; i++) data[start + i * step] = result[i];
    }
}
