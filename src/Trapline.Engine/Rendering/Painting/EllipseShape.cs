using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>Uses the first-order distance estimate: exact on the edge, which is all anti-aliasing needs.</summary>
internal sealed class EllipseShape(Vector2 center, Vector2 radii) : Shape
{
    public override Box2 Bounds { get; } = new(center.X - radii.X, center.Y - radii.Y, center.X + radii.X, center.Y + radii.Y);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var q = p - center;
        float k0 = (q / radii).Length();
        float k1 = (q / (radii * radii)).Length();
        return k1 < 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
    }
}
