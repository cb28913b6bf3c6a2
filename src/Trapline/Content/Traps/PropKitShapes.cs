using System.Numerics;
using Trapline.Content.Meshes;
using Trapline.Engine.Rendering;

namespace Trapline.Content.Traps;

/// <summary>
/// Recipes for the shapes the primitives lack: outlines extruded into slabs (blades, saw discs, axe heads), profiles
/// turned about the y axis (spikes, rings, horseshoes) and a coil of wire (springs). Triangles wind so that
/// (b − a) × (c − a) points out of the shape, as the renderer culls the back faces.
/// </summary>
internal static class PropKitShapes
{
    /// <summary>
    /// A slab of <paramref name="depth"/> along z, centred on z = 0, whose face is the counter-clockwise outline
    /// <paramref name="outline"/>; every corner must be visible from <paramref name="hub"/> (caps are fans from it).
    /// </summary>
    public static Mesh Extrude(string name, IReadOnlyList<Vector2> outline, float depth, Vector2 hub = default)
    {
        var b = new MeshBuilder();
        var (min, max) = Bounds(outline);
        float half = depth / 2f;
        Cap(b, outline, hub, half, Vector3.UnitZ, min, max);
        Cap(b, outline, hub, -half, -Vector3.UnitZ, min, max);

        float perimeter = 0f;
        for (int i = 0; i < outline.Count; i++) perimeter += Vector2.Distance(outline[i], outline[(i + 1) % outline.Count]);
        float run = 0f;
        for (int i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            var edge = q - p;
            if (edge.LengthSquared() < 1e-12f) continue;
            var normal = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0f));
            float u0 = run / perimeter, u1 = (run + edge.Length()) / perimeter;
            run += edge.Length();
            int a = b.AddVertex(new Vector3(p, -half), normal, new Vector2(u0, 1f));
            int c = b.AddVertex(new Vector3(q, -half), normal, new Vector2(u1, 1f));
            int d = b.AddVertex(new Vector3(q, half), normal, new Vector2(u1, 0f));
            int e = b.AddVertex(new Vector3(p, half), normal, new Vector2(u0, 0f));
            b.AddQuad(a, c, d, e);
        }
        return b.Build(name);
    }

    /// <summary>
    /// A surface turned about the y axis from a profile of (radius, height) points, through <paramref name="sweepDegrees"/>
    /// starting at +x. A profile climbing with the axis on its left faces outwards; normals are smoothed along it.
    /// </summary>
    public static Mesh Lathe(string name, IReadOnlyList<Vector2> profile, int segments, float sweepDegrees = 360f) =>
        LatheInto(new MeshBuilder(), profile, segments, sweepDegrees).Build(name);

    public static MeshBuilder LatheInto(MeshBuilder b, IReadOnlyList<Vector2> profile, int segments, float sweepDegrees = 360f)
    {
        var normals = ProfileNormals(profile);
        int first = b.VertexCount;
        int rows = profile.Count;
        float sweep = sweepDegrees * MathF.PI / 180f;
        for (int s = 0; s <= segments; s++)
        {
            float angle = sweep * s / segments;
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            for (int i = 0; i < rows; i++)
            {
                var p = profile[i];
                var n = normals[i];
                b.AddVertex(new Vector3(p.X * cos, p.Y, p.X * sin), new Vector3(n.X * cos, n.Y, n.X * sin), new Vector2(s / (float)segments, i / (float)(rows - 1)));
            }
        }
        for (int s = 0; s < segments; s++)
            for (int i = 0; i < rows - 1; i++)
            {
                int a = first + s * rows + i;
                int next = a + rows;
                b.AddQuad(a, a + 1, next + 1, next);
            }
        return b;
    }

    /// <summary>A coil of round wire about the y axis from y = 0 to y = 1, of radius 0.5, so scaling y stretches it.</summary>
    public static Mesh Coil(string name, float turns, float wireRadius, int segmentsPerTurn = 20, int sides = 8)
    {
        var b = new MeshBuilder();
        int steps = (int)MathF.Ceiling(turns * segmentsPerTurn);
        const float radius = 0.5f;
        float climb = 1f / (2f * MathF.PI * turns);
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float angle = 2f * MathF.PI * turns * t;
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var centre = outward * radius + new Vector3(0f, t, 0f);
            var along = Vector3.Normalize(new Vector3(-MathF.Sin(angle) * radius, climb, MathF.Cos(angle) * radius));
            var side = Vector3.Normalize(Vector3.Cross(outward, along));
            for (int k = 0; k <= sides; k++)
            {
                float around = 2f * MathF.PI * k / sides;
                var normal = outward * MathF.Cos(around) + side * MathF.Sin(around);
                b.AddVertex(centre + normal * wireRadius, normal, new Vector2(t, k / (float)sides));
            }
        }
        int ring = sides + 1;
        for (int i = 0; i < steps; i++)
            for (int k = 0; k < sides; k++)
            {
                int a = i * ring + k;
                b.AddQuad(a, a + ring, a + ring + 1, a + 1);
            }
        return b.Build(name);
    }

    /// <summary>Adds <paramref name="mesh"/> moved by <paramref name="transform"/> (no mirroring), so repeated parts draw as one.</summary>
    public static void Append(MeshBuilder b, Mesh mesh, Matrix4x4 transform)
    {
        Matrix4x4.Invert(transform, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        int first = b.VertexCount;
        for (int i = 0; i < mesh.VertexCount; i++)
            b.AddVertex(Vector3.Transform(mesh.Positions[i], transform), Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normals)), mesh.TexCoords[i]);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
            b.AddTriangle(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
    }

    /// <summary>Points on a circle of <paramref name="radius"/> from one angle to another (degrees, counter-clockwise from +x).</summary>
    public static List<Vector2> Arc(float radius, float fromDegrees, float toDegrees, int segments, Vector2 centre = default)
    {
        var points = new List<Vector2>(segments + 1);
        for (int i = 0; i <= segments; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180f;
            points.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
        return points;
    }

    /// <summary>A toothed rim: <paramref name="teeth"/> teeth between the two radii, each raked forward like a saw's.</summary>
    public static List<Vector2> Teeth(int teeth, float inner, float outer, float fromDegrees = 0f, float toDegrees = 360f)
    {
        var points = new List<Vector2>(teeth * 2 + 1);
        float span = (toDegrees - fromDegrees) / teeth;
        for (int i = 0; i < teeth; i++)
        {
            float a = fromDegrees + span * i;
            points.Add(Polar(inner, a));
            points.Add(Polar(outer, a + span * 0.8f));
        }
        if (toDegrees - fromDegrees < 359.9f) points.Add(Polar(inner, toDegrees));
        return points;
    }

    public static Vector2 Polar(float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    private static void Cap(MeshBuilder b, IReadOnlyList<Vector2> outline, Vector2 hub, float z, Vector3 normal, Vector2 min, Vector2 max)
    {
        var size = Vector2.Max(max - min, new Vector2(1e-6f));
        Vector2 Uv(Vector2 p) => new((p.X - min.X) / size.X, 1f - (p.Y - min.Y) / size.Y);
        int centre = b.AddVertex(new Vector3(hub, z), normal, Uv(hub));
        int ring = b.VertexCount;
        foreach (var p in outline) b.AddVertex(new Vector3(p, z), normal, Uv(p));
        for (int i = 0; i < outline.Count; i++)
        {
            int p = ring + i, q = ring + (i + 1) % outline.Count;
            if (normal.Z > 0f) b.AddTriangle(centre, p, q);
            else b.AddTriangle(centre, q, p);
        }
    }

    private static (Vector2 Min, Vector2 Max) Bounds(IReadOnlyList<Vector2> points)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    private static Vector2[] ProfileNormals(IReadOnlyList<Vector2> profile)
    {
        var normals = new Vector2[profile.Count];
        for (int i = 0; i < profile.Count - 1; i++)
        {
            var d = profile[i + 1] - profile[i];
            var n = new Vector2(d.Y, -d.X);
            normals[i] += n;
            normals[i + 1] += n;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector2.Normalize(normals[i]) : Vector2.UnitY;
        return normals;
    }
}
