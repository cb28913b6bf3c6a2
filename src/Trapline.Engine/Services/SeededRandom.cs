namespace Trapline.Engine.Services;

/// <summary>A repeatable random source: the same seed gives the same game.</summary>
public sealed class SeededRandom(int seed) : IRandom
{
    private const int RealSteps = 1 << 24;
    private readonly Random source = new(seed);

    public int Seed { get; } = seed;

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : source.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        // RealSteps + 1 outcomes, so both ends can come up.
        float u = source.Next(0, RealSteps + 1) / (float)RealSteps;
        return minInclusive + (maxInclusive - minInclusive) * u;
    }
}
