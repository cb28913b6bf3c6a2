using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>
/// Smooth lattice noise in [0, 1] from a seeded hash, for clouds and grain. It repeats every
/// <c>periodX</c> lattice cells across, so a picture made from it can wrap around a dome without a seam.
/// </summary>
public sealed class ValueNoise(uint seed, int periodX)
{
    public float Sample(float x, float y) => Sample(x, y, periodX, seed);

    /// <summary>Octaves of halving strength at doubling frequency; each octave's period doubles with it, so it still wraps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Fractal(float x, float y, int octaves)
    {
        float sum = 0f, weight = 1f, total = 0f, frequency = 1f;
        for (int o = 0; o < octaves; o++)
        {
            sum += Sample(x * frequency, y * frequency, periodX << o, seed + (uint)o * 7919u) * weight;
            total += weight;
            weight *= 0.5f;
            frequency *= 2f;
        }
        return sum / total;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Sample(float x, float y, int period, uint seed)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = Smooth(x - ix), fy = Smooth(y - iy);
        int left = ix, right = ix + 1;
        if (period > 0)
        {
            left = ix % period;
            if (left < 0) left += period;
            right = left + 1 == period ? 0 : left + 1;
        }
        uint column0 = (uint)left * 0x8DA6B343u, column1 = (uint)right * 0x8DA6B343u;
        uint salt = seed * 0xCB1AB31Fu, row0 = (uint)iy * 0xD8163841u ^ salt, row1 = (uint)(iy + 1) * 0xD8163841u ^ salt;
        float top = Lerp(Corner(column0 ^ row0), Corner(column1 ^ row0), fx);
        float bottom = Lerp(Corner(column0 ^ row1), Corner(column1 ^ row1), fx);
        return Lerp(top, bottom, fy);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Corner(uint key) => Hash(key) * (1f / uint.MaxValue);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Hash(uint v)
    {
        v ^= v >> 16;
        v *= 0x7FEB352Du;
        v ^= v >> 15;
        v *= 0x846CA68Bu;
        v ^= v >> 16;
        return v;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
