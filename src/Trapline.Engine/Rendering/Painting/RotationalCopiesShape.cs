using System.Numerics;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>Folds every point into the slice of the turn that holds the original, so n copies cost one.</summary>
internal sealed class RotationalCopiesShape : Shape
{
    private readonly Shape inner;
    private readonly Vector2 center;
    private readonly float slice, heading;

    public RotationalCopiesShape(Shape inner, int count, Vector2 center)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        this.inner = inner;
        this.center = center;
        slice = 2f * MathF.PI / count;
        var toShape = inner.Bounds.Center - center;
        heading = MathF.Atan2(toShape.Y, toShape.X);
        float reach = inner.Bounds.Corners().Max(c => Vector2.Distance(c, center));
        Bounds = new Box2(center.X - reach, center.Y - reach, center.X + reach, center.Y + reach);
    }

    public override Box2 Bounds { get; }

    public override float Distance(Vector2 p)
    {
        var q = p - center;
        float angle = MathF.Atan2(q.Y, q.X) - heading;
        float turn = -MathF.Round(angle / slice) * slice;
        var (sin, cos) = MathF.SinCos(turn);
        var folded = new Vector2(q.X * cos - q.Y * sin, q.X * sin + q.Y * cos);
        return inner.Distance(center + folded);
    }
}
