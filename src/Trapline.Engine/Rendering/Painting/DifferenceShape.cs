using System.Numerics;

namespace Trapline.Engine.Rendering.Painting;

internal sealed class DifferenceShape(Shape kept, Shape cut) : Shape
{
    public override Box2 Bounds => kept.Bounds;

    public override float Distance(Vector2 p) => MathF.Max(kept.Distance(p), -cut.Distance(p));
}
