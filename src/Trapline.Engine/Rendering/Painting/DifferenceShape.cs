/*
 * Cuts one shape from another: a point is inside only when inside the kept shape and outside the
 * cut.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

internal sealed class DifferenceShape(Shape kept, Shape cut) : Shape
{
    public override Box2 Bounds => kept.Bounds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => MathF.Max(kept.Distance(p), -cut.Distance(p));
}
