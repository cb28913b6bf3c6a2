/*
 * Grows a shape by a positive amount or shrinks it by a negative one; when shrinking, the bounds
 * stay unchanged.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

internal sealed class OffsetShape(Shape inner, float by) : Shape
{
    public override Box2 Bounds { get; } = inner.Bounds.Inflate(MathF.Max(by, 0f));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => inner.Distance(p) - by;
}
