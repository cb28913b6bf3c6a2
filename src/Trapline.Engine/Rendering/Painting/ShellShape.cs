using System.Numerics;

namespace Trapline.Engine.Rendering.Painting;

internal sealed class ShellShape(Shape inner, float halfWidth) : Shape
{
    public override Box2 Bounds { get; } = inner.Bounds.Inflate(halfWidth);

    public override float Distance(Vector2 p) => MathF.Abs(inner.Distance(p)) - halfWidth;
}
