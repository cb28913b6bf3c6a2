using System.Numerics;

namespace Trapline.Engine.Rendering.Painting;

internal sealed class IntersectionShape(Shape a, Shape b) : Shape
{
    public override Box2 Bounds { get; } = a.Bounds.Intersect(b.Bounds);

    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));
}
