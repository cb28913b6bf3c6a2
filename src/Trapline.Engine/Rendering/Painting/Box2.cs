using System.Numerics;
using System.Runtime.CompilerServices;

namespace Trapline.Engine.Rendering.Painting;

/// <summary>An axis-aligned box in picture pixels; shapes report one so the painter only visits pixels that can be touched.</summary>
public readonly record struct Box2(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly Box2 Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public bool IsEmpty => MinX > MaxX || MinY > MaxY;

    public float Width => MaxX - MinX;

    public float Height => MaxY - MinY;

    public Vector2 Center => new((MinX + MaxX) * 0.5f, (MinY + MaxY) * 0.5f);

    public static Box2 Around(IEnumerable<Vector2> points)
    {
        var box = Empty;
        foreach (var p in points)
            box = new Box2(MathF.Min(box.MinX, p.X), MathF.Min(box.MinY, p.Y), MathF.Max(box.MaxX, p.X), MathF.Max(box.MaxY, p.Y));
        return box;
    }

    public Box2 Union(Box2 other) => new(
        MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));

    public Box2 Intersect(Box2 other) => new(
        MathF.Max(MinX, other.MinX), MathF.Max(MinY, other.MinY), MathF.Min(MaxX, other.MaxX), MathF.Min(MaxY, other.MaxY));

    public Box2 Inflate(float by) => IsEmpty ? this : new(MinX - by, MinY - by, MaxX + by, MaxY + by);

    public IEnumerable<Vector2> Corners()
    {
        yield return new Vector2(MinX, MinY);
        yield return new Vector2(MaxX, MinY);
        yield return new Vector2(MinX, MaxY);
        yield return new Vector2(MaxX, MaxY);
    }

    /// <summary>Distance from a point to the box, 0 inside: a lower bound of the distance to anything the box holds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float DistanceOutside(Vector2 p)
    {
        float dx = MathF.Max(MathF.Max(MinX - p.X, p.X - MaxX), 0f);
        float dy = MathF.Max(MathF.Max(MinY - p.Y, p.Y - MaxY), 0f);
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
