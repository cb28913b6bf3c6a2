/*
 * Projects each pixel onto the gradient's line to get a position, then looks its colour up in a
 * ramp built once from the stops.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Trapline.Engine.Mathematics;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>Colours along the line from <c>from</c> (0) to <c>to</c> (1), constant across it.</summary>
public sealed class LinearGradient : Paint
{
    private readonly Vector2 from, direction;
    private readonly GradientRamp ramp;

    public LinearGradient(Vector2 from, Vector2 to, params ColorStop[] stops)
    {
        var along = to - from;
        this.from = from;
        // Dividing by the squared length makes the dot product run from 0 to 1: from y 10 to 30
        // the direction is 0.05, so y 20 gives 0.5. The floor avoids dividing by zero when both
        // ends coincide.
        direction = along / MathF.Max(along.LengthSquared(), 1e-9f);
        ramp = new GradientRamp(stops);
    }

    public LinearGradient(Vector2 from, Vector2 to, Color start, Color end)
        : this(from, to, new ColorStop(0f, start), new ColorStop(1f, end))
    {
    }

    /// <summary>Top-to-bottom between two rows, the commonest gradient in the art.</summary>
    public static LinearGradient Vertical(float top, float bottom, Color start, Color end) =>
        new(new Vector2(0f, top), new Vector2(0f, bottom), start, end);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color At(Vector2 p) => ramp.At(Vector2.Dot(p - from, direction));
}
