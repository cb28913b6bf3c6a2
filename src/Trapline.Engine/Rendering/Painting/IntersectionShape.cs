/*
 * Keeps what two shapes share: the larger distance is negative only where both are, so both must
 * hold the point.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

internal sealed class IntersectionShape(Shape a, Shape b) : Shape
{
    public override Box2 Bounds { get; } = a.Bounds.Intersect(b.Bounds);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));
}
