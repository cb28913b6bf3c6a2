using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>
/// Remembers the distance at each pixel centre near the shape the first time it is asked. Fills of the shape
/// itself, of its offsets and of its copies moved by whole pixels all ask at pixel centres, so a part that is
/// filled, shaded and highlighted costs about one evaluation of its outline per pixel. Not for sharing between threads.
/// </summary>
internal sealed class CachedShape : Shape
{
    private const int Margin = 24, MaxSide = 2048;

    private readonly Shape inner;
    private readonly int left, top, width, height;
    private readonly float[] distances;

    public CachedShape(Shape inner)
    {
        this.inner = inner;
        Bounds = inner.Bounds;
        var area = Bounds.Inflate(Margin);
        left = (int)MathF.Floor(area.MinX);
        top = (int)MathF.Floor(area.MinY);
        width = Math.Clamp((int)MathF.Ceiling(area.MaxX) - left, 0, MaxSide);
        height = Math.Clamp((int)MathF.Ceiling(area.MaxY) - top, 0, MaxSide);
        distances = new float[width * height];
        Array.Fill(distances, float.NaN);
    }

    public override Box2 Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        float fx = p.X - 0.5f, fy = p.Y - 0.5f;
        int x = (int)MathF.Floor(fx) - left, y = (int)MathF.Floor(fy) - top;
        if (x + left != fx || y + top != fy || (uint)x >= (uint)width || (uint)y >= (uint)height)
            return inner.Distance(p);
        ref float slot = ref distances[y * width + x];
        if (float.IsNaN(slot)) slot = inner.Distance(p);
        return slot;
    }
}
