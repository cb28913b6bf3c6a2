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
        float top = Lerp(Corner(ix, iy, period, seed), Corner(ix + 1, iy, period, seed), fx);
        float bottom = Lerp(Corner(ix, iy + 1, period, seed), Corner(ix + 1, iy + 1, period, seed), fx);
        return Lerp(top, bottom, fy);
    }

    private static float Corner(int ix, int iy, int period, uint seed)
    {
        int wrapped = period > 0 ? ((ix % period) + period) % period : ix;
        return Hash((uint)wrapped * 0x8DA6B343u ^ (uint)iy * 0xD8163841u ^ seed * 0xCB1AB31Fu) / (float)uint.MaxValue;
    }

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
