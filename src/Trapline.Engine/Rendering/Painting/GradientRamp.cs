using System.Runtime.CompilerServices;
using Trapline.Engine.Mathematics;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>The stops of a gradient in order; positions before the first or after the last take the end colours.</summary>
internal sealed class GradientRamp
{
    private readonly ColorStop[] stops;

    public GradientRamp(ColorStop[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("a gradient needs at least one stop", nameof(stops));
        this.stops = [.. stops.OrderBy(s => s.At)];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color At(float t)
    {
        if (t <= stops[0].At) return stops[0].Color;
        for (int i = 1; i < stops.Length; i++)
        {
            if (t > stops[i].At) continue;
            var (a, b) = (stops[i - 1], stops[i]);
            float span = b.At - a.At;
            return span <= 0f ? b.Color : Color.Lerp(a.Color, b.Color, (t - a.At) / span);
        }
        return stops[^1].Color;
    }
}
