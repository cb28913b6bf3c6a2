/*
 * Folds the inner distance about its edge: with halfWidth 2, inner distances of -3 and 3 both give
 * 1.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

internal sealed class ShellShape(Shape inner, float halfWidth) : Shape
{
    public override Box2 Bounds { get; } = inner.Bounds.Inflate(halfWidth);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => MathF.Abs(inner.Distance(p)) - halfWidth;
}
