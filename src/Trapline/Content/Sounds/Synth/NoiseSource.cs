namespace Trapline.Content.Sounds.Synth;

/// <summary>White noise from a fixed seed (xorshift32), so every run synthesizes the same sounds.</summary>
public struct NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value from -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>A value from 0 to 1.</summary>
    public float NextUnit() => Next() * 0.5f + 0.5f;
}
