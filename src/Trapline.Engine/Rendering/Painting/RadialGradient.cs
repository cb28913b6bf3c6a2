/*
 * Divides a point's distance from the centre by the radius and looks the result up in the ramp:
 * with radius 10, a point 5 away reads 0.5. Beyond the radius the value exceeds 1 and goes to the
 * ramp unclamped.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Trapline.Engine.Mathematics;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>Colours by distance from <c>center</c>: 0 there, 1 at <c>radius</c>.</summary>
public sealed class RadialGradient : Paint
{
    private readonly Vector2 center;
    private readonly float radius;
    private readonly GradientRamp ramp;

    public RadialGradient(Vector2 center, float radius, params ColorStop[] stops)
    {
        this.center = center;
        // Keeps the division in At from being 0/0 at the centre when the radius is zero.
        this.radius = MathF.Max(radius, 1e-6f);
        ramp = new GradientRamp(stops);
    }

    public RadialGradient(Vector2 center, float radius, Color inner, Color outer)
        : this(center, radius, new ColorStop(0f, inner), new ColorStop(1f, outer))
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color At(Vector2 p) => ramp.At(Vector2.Distance(p, center) / radius);
}
