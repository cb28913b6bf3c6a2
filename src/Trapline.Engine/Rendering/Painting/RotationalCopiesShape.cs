using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>Folds every point into the slice of the turn that holds the original, so n copies cost two distances, not n.</summary>
internal sealed class RotationalCopiesShape : Shape
{
    private readonly Shape inner;
    private readonly Vector2 center;
    private readonly float slice, heading;
    private readonly Vector2[] turns;

    public RotationalCopiesShape(Shape inner, int count, Vector2 center)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        this.inner = inner;
        this.center = center;
        slice = 2f * MathF.PI / count;
        turns = [.. Enumerable.Range(0, count).Select(i => { var (sin, cos) = MathF.SinCos(-i * slice); return new Vector2(cos, sin); })];
        var toShape = inner.Bounds.Center - center;
        heading = MathF.Atan2(toShape.Y, toShape.X);
        float reach = inner.Bounds.Corners().Max(c => Vector2.Distance(c, center));
        Bounds = new Box2(center.X - reach, center.Y - reach, center.X + reach, center.Y + reach);
    }

    public override Box2 Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var q = p - center;
        float along = (MathF.Atan2(q.Y, q.X) - heading) / slice;
        int nearest = (int)MathF.Round(along);
        // Near a slice's border the copy across it may be the closer one, so that one is tried too.
        float best = CopyDistance(q, nearest);
        int beside = along >= nearest ? nearest + 1 : nearest - 1;
        return MathF.Min(best, CopyDistance(q, beside));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float CopyDistance(Vector2 q, int copy)
    {
        var turn = turns[((copy % turns.Length) + turns.Length) % turns.Length];
        return inner.Distance(center + new Vector2(q.X * turn.X - q.Y * turn.Y, q.X * turn.Y + q.Y * turn.X));
    }
}
