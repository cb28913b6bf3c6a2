/*
 * Measures the signed distance to a stroked arc with round ends: within the sweep the circle is
 * nearest, beyond it the closer end cap is.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

internal sealed class ArcShape : Shape
{
    private readonly Vector2 center;
    private readonly float radius, start, sweep, halfWidth;
    private readonly Vector2 startCap, endCap;

    public ArcShape(Vector2 center, float radius, float startDegrees, float sweepDegrees, float halfWidth)
    {
        // A negative sweep is the same arc walked the other way.
        if (sweepDegrees < 0f) (startDegrees, sweepDegrees) = (startDegrees + sweepDegrees, -sweepDegrees);
        this.center = center;
        this.radius = radius;
        this.halfWidth = halfWidth;
        start = startDegrees;
        sweep = sweepDegrees;
        startCap = OnCircle(center.X, center.Y, radius, startDegrees);
        endCap = OnCircle(center.X, center.Y, radius, startDegrees + sweepDegrees);
        // The box covers the whole circle even for a short arc, which is larger than needed but
        // holds every covered pixel.
        float r = radius + halfWidth;
        Bounds = new Box2(center.X - r, center.Y - r, center.X + r, center.Y + r);
    }

    public override Box2 Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var q = p - center;
        float degrees = MathF.Atan2(q.Y, q.X) * 180f / MathF.PI;
        // C#'s % keeps the sign, so adding 360 and reducing again gives 0 to 360: start 350 and
        // angle 10 give -340, then 20, which a sweep of 30 includes.
        float along = ((degrees - start) % 360f + 360f) % 360f;
        if (sweep >= 360f || along <= sweep)
            return MathF.Abs(q.Length() - radius) - halfWidth;
        return MathF.Min(Vector2.Distance(p, startCap), Vector2.Distance(p, endCap)) - halfWidth;
    }
}
