using Trapline.Engine.Mathematics;

namespace Trapline.Engine.Rendering.Particles;

/// <summary>
/// Colour over a particle's life: two to four keys, interpolated linearly and held flat before the first key
/// and after the last. Immutable, so systems and their clones share one instance.
/// </summary>
public sealed class ColorGradient
{
    public const int MaxKeys = 4;

    private readonly GradientKey[] keys;

    public ColorGradient(params GradientKey[] keys)
    {
        if (keys.Length is < 2 or > MaxKeys)
            throw new ArgumentException($"a gradient takes 2 to {MaxKeys} keys, not {keys.Length}", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException("gradient keys must be in time order", nameof(keys));
        this.keys = (GradientKey[])keys.Clone();
    }

    /// <summary>From <paramref name="start"/> at birth to <paramref name="end"/> at death.</summary>
    public static ColorGradient Between(Color start, Color end) => new(new GradientKey(0f, start), new GradientKey(1f, end));

    public ReadOnlySpan<GradientKey> Keys => keys;

    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            var next = keys[i];
            if (t > next.Time) continue;
            var previous = keys[i - 1];
            float span = next.Time - previous.Time;
            return span <= 0f ? next.Color : Color.Lerp(previous.Color, next.Color, (t - previous.Time) / span);
        }
        return keys[^1].Color;
    }
}
