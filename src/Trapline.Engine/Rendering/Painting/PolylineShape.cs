/*
 * Takes the distance to the nearest segment of an open path and subtracts half the width, which
 * rounds caps and joints without extra geometry. Bounds is the points' box grown by that half
 * width, and it is not updated if the array changes later.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

internal sealed class PolylineShape : Shape
{
    private readonly Vector2[] points;
    private readonly float halfWidth;

    public PolylineShape(Vector2[] points, float halfWidth)
    {
        if (points.Length < 2) throw new ArgumentException("a line needs two points", nameof(points));
        this.points = points;
        this.halfWidth = halfWidth;
        Bounds = Box2.Around(points).Inflate(halfWidth);
    }

    public override Box2 Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 1; i < points.Length; i++)
            best = MathF.Min(best, SegmentDistanceSquared(p, points[i - 1], points[i]));
        return MathF.Sqrt(best) - halfWidth;
    }

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // A segment of almost no length is measured as its first point, which avoids dividing by
        // zero when two points coincide.
        float t = lengthSquared < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
