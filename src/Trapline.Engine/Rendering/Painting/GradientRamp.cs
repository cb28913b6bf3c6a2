using System.Runtime.CompilerServices;
using Trapline.Engine.Mathematics;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>
/// The stops of a gradient in order; positions before the first or after the last take the end colours.
/// Looked up from a table fine enough that neighbouring entries differ by less than one 8-bit step.
/// </summary>
internal sealed class GradientRamp
{
    private const int Steps = 1024;

    private readonly Color[] table = new Color[Steps + 1];
    private readonly float start, scale;

    public GradientRamp(ColorStop[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("a gradient needs at least one stop", nameof(stops));
        var sorted = stops.OrderBy(s => s.At).ToArray();
        start = sorted[0].At;
        float span = sorted[^1].At - start;
        scale = span > 0f ? Steps / span : 0f;
        for (int i = 0; i <= Steps; i++)
            table[i] = Exact(sorted, start + (span > 0f ? i / scale : 0f));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Color At(float t)
    {
        float index = (t - start) * scale;
        // Written so that a NaN position lands on the first entry rather than outside the table.
        return table[!(index > 0f) ? 0 : index >= Steps ? Steps : (int)(index + 0.5f)];
    }

    private static Color Exact(ColorStop[] stops, float t)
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
