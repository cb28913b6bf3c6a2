using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

internal sealed class UnionShape : Shape
{
    private readonly Shape[] parts;

    public UnionShape(Shape[] parts)
    {
        // Nested unions are flattened so that the box test below can skip each far part on its own.
        this.parts = [.. parts.SelectMany(p => p is UnionShape u ? u.parts : [p])];
        Bounds = this.parts.Aggregate(Box2.Empty, (box, p) => box.Union(p.Bounds));
    }

    public override Box2 Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        foreach (var part in parts)
        {
            // A part whose box is farther than the best distance cannot be nearer itself. A part whose box holds
            // the point is always asked: inside, the deepest part decides, and skipping it would make the distance
            // jump, which the painter's block culling cannot allow.
            float outside = part.Bounds.DistanceOutside(p);
            if (outside > 0f && outside >= best) continue;
            best = MathF.Min(best, part.Distance(p));
        }
        return best;
    }
}
