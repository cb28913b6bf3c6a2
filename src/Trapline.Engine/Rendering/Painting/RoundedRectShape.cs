/*
 * Folds the point into one quadrant and measures from a box shrunk by the radius, then subtracts
 * the radius.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

internal sealed class RoundedRectShape(Vector2 center, Vector2 half, float radius) : Shape
{
    private readonly float radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));

    public override Box2 Bounds { get; } = new(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        // With half (10, 5), radius 2 and offset (13, 0), q is (5, -3), giving 5 + 0 - 2 = 3.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
