using System.Numerics;
using EngineMesh = Trapline.Engine.Rendering.Mesh;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// A mesh's box in its own space, and how near its surface comes to its origin: no triangle of it passes closer
/// than <see cref="InnerRadius"/>, so anything inside that ball cannot be hidden by it, nor hide it from within.
/// </summary>
internal readonly record struct MeshBounds(Vector3 Min, Vector3 Max, float InnerRadius)
{
    public bool IsFlat => Min.Y == Max.Y;

    public static MeshBounds Of(EngineMesh mesh)
    {
        if (mesh.VertexCount == 0) return default;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        float inner = float.MaxValue;
        var indices = mesh.Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var closest = ClosestToOrigin(mesh.Positions[indices[i]], mesh.Positions[indices[i + 1]], mesh.Positions[indices[i + 2]]);
            // Unknown is taken as touching the origin, so that it hides nothing.
            float distance = closest.Length();
            inner = float.IsFinite(distance) ? MathF.Min(inner, distance) : 0f;
        }
        return new MeshBounds(min, max, indices.Length < 3 ? 0f : inner);
    }

    /// <summary>The point of triangle abc nearest the origin (by its regions: a corner, an edge or the face).</summary>
    private static Vector3 ClosestToOrigin(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = -a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        Vector3 bp = -b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + d1 / (d1 - d3) * ab;
        Vector3 cp = -c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + d2 / (d2 - d6) * ac;
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (d4 - d3) / (d4 - d3 + (d5 - d6)) * (c - b);
        float area = va + vb + vc;
        // A triangle squashed to a line (a sphere's pole has them) has no face: its nearest point is on an edge.
        if (!(area > 1e-12f)) return Nearest(Nearest(OnSegment(a, b), OnSegment(b, c)), OnSegment(c, a));
        return a + ab * (vb / area) + ac * (vc / area);
    }

    private static Vector3 OnSegment(Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float length = ab.LengthSquared();
        return length > 0f ? a + ab * Math.Clamp(Vector3.Dot(-a, ab) / length, 0f, 1f) : a;
    }

    private static Vector3 Nearest(Vector3 p, Vector3 q) => p.LengthSquared() <= q.LengthSquared() ? p : q;
}
