/*
 * Gives the distance to the centre less the radius, so it is negative inside, zero on the edge and
 * positive outside.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

internal sealed class CircleShape(Vector2 center, float radius) : Shape
{
    public override Box2 Bounds { get; } = new(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => Vector2.Distance(p, center) - radius;
}
