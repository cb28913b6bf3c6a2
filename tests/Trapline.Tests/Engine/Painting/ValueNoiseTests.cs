/*
 * Checks that the value noise tiles along x, stays between 0 and 1, varies, and changes with its
 * seed.
 */
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Tests.Engine.Painting;

public sealed class ValueNoiseTests
{
    [Theory]
    [InlineData(0.3f, 0.7f)]
    [InlineData(-2.6f, 4.1f)]
    [InlineData(7.9f, -3.3f)]
    public void Noise_RepeatsAcrossEveryPeriod_AtEveryOctave(float x, float y)
    {
        var noise = new ValueNoise(seed: 11, periodX: 8);

        Assert.Equal(noise.Sample(x, y), noise.Sample(x + 8f, y), 4);
        // Shifting by 16, two whole periods, must also hold for the sum of four octaves. One
        // octave that failed to wrap would show as a seam in tiled textures.
        Assert.Equal(noise.Fractal(x, y, 4), noise.Fractal(x - 16f, y, 4), 4);
    }

    [Fact]
    public void Noise_StaysInRange_VariesAndDependsOnTheSeed()
    {
        var a = new ValueNoise(1, 16);
        var b = new ValueNoise(2, 16);
        var samples = Enumerable.Range(0, 400).Select(i => a.Fractal(i * 0.173f, i * 0.091f, 3)).ToList();

        Assert.All(samples, v => Assert.InRange(v, 0f, 1f));
        // The range check alone would pass for a constant, so a minimum spread is required as
        // well.
        Assert.True(samples.Max() - samples.Min() > 0.3f);
        Assert.NotEqual(a.Sample(3.5f, 2.5f), b.Sample(3.5f, 2.5f));
    }
}
