/*
 * Keeps the smallest squared distance to any edge and, in the same pass, flips a flag for each
 * edge that a horizontal ray from the point crosses; an odd count makes the distance negative.
 * Bounds is computed once and the array is not copied, so the corners must stay fixed.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>Exact distance to the nearest edge; the sign comes from a crossing count, so concave outlines work too.</summary>
internal sealed class PolygonShape : Shape
{
    private readonly Vector2[] points;

    public PolygonShape(Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("a polygon needs at least three corners", nameof(points));
        this.points = points;
        Bounds = Box2.Around(points);
    }

    public override Box2 Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        float best = Vector2.DistanceSquared(p, points[0]);
        bool inside = false;
        // j trails i and starts at the last corner, which brings in the closing edge.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            var a = points[i];
            var edge = points[j] - a;
            var w = p - a;
            float t = Math.Clamp(Vector2.Dot(w, edge) / edge.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, (w - edge * t).LengthSquared());
            // The Y test is half-open: a point level with a corner counts as above it for both
            // edges meeting there, so the flips stay consistent.
            bool above = p.Y >= a.Y, belowNext = p.Y < points[j].Y, left = edge.X * w.Y > edge.Y * w.X;
            if ((above && belowNext && left) || (!above && !belowNext && !left)) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
