/*
 * Moves the query point back through the inverse, asks the inner shape, then scales the answer: at
 * factor 2, an inner distance of 3 becomes 6. The scale must match the transform's own factor.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>A shape under a similarity transform; <c>scale</c> is its uniform factor, which distances grow by.</summary>
internal sealed class TransformedShape : Shape
{
    private readonly Shape inner;
    private readonly Matrix3x2 inverse;
    private readonly float scale;

    public TransformedShape(Shape inner, Matrix3x2 transform, float scale)
    {
        if (!Matrix3x2.Invert(transform, out inverse)) throw new ArgumentException("the transform cannot be undone", nameof(transform));
        this.inner = inner;
        // A negative factor still mirrors the shape through the matrix, but must not swap inside
        // and outside.
        this.scale = MathF.Abs(scale);
        Bounds = Box2.Around(inner.Bounds.Corners().Select(c => Vector2.Transform(c, transform)));
    }

    public override Box2 Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => inner.Distance(Vector2.Transform(p, inverse)) * scale;
}
