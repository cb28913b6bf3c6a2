using System.Numerics;
using Trapline.Engine.Rendering;

namespace Trapline.Content.Meshes;

/// <summary>
/// Recipes for the basic shapes, all centred on the origin with unit size (scale the node for other sizes), with
/// normals and texture coordinates. Faces wind so that (b − a) × (c − a) points out of the shape.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>A 1 × 1 × 1 box; each face has its own vertices so its edges stay sharp.</summary>
    public static Mesh Box()
    {
        var b = new MeshBuilder();
        Face(b, Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitX, Vector3.UnitY);
        Face(b, Vector3.UnitY, Vector3.UnitZ);
        Face(b, -Vector3.UnitY, Vector3.UnitZ);
        Face(b, Vector3.UnitZ, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, Vector3.UnitY);
        return b.Build("Box");
    }

    /// <summary>A 1 × 1 square in the x-z plane facing +y, split into <paramref name="divisions"/> squares a side.</summary>
    public static Mesh Plane(int divisions = 1)
    {
        var b = new MeshBuilder();
        for (int z = 0; z <= divisions; z++)
            for (int x = 0; x <= divisions; x++)
            {
                float u = x / (float)divisions, v = z / (float)divisions;
                b.AddVertex(new Vector3(u - 0.5f, 0f, v - 0.5f), Vector3.UnitY, new Vector2(u, 1f - v));
            }
        Grid(b, 0, divisions, divisions, flip: true);
        return b.Build("Plane");
    }

    /// <summary>A sphere of radius 0.5. <paramref name="inward"/> turns its faces and normals inside, for a sky seen from within.</summary>
    public static Mesh Sphere(int segments = 32, int rings = 16, bool inward = false)
    {
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = 2f * MathF.PI * s / segments;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                b.AddVertex(normal * 0.5f, inward ? -normal : normal, new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        Grid(b, 0, segments, rings, flip: inward);
        return b.Build(inward ? "SkySphere" : "Sphere");
    }

    /// <summary>
    /// How far a <see cref="Sphere"/> of <paramref name="segments"/> (and half as many rings) strays inside the round
    /// sphere at most, as a share of its radius: at the middle of a face, half a step in from its corners both ways.
    /// </summary>
    public static float SphereStray(int segments)
    {
        float halfStep = MathF.Cos(MathF.PI / segments);
        return 1f - halfStep * halfStep;
    }

    /// <summary>A closed cylinder of radius 0.5 and height 1 along y, centred on the origin.</summary>
    public static Mesh Cylinder(int segments = 24)
    {
        var b = new MeshBuilder();
        int side = b.VertexCount;
        for (int y = 0; y <= 1; y++)
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = 2f * MathF.PI * s / segments;
                var normal = new Vector3(MathF.Cos(azimuth), 0f, MathF.Sin(azimuth));
                b.AddVertex(normal * 0.5f + new Vector3(0f, y - 0.5f, 0f), normal, new Vector2(s / (float)segments, 1f - y));
            }
        Grid(b, side, segments, 1, flip: true);
        Cap(b, segments, 0.5f, Vector3.UnitY);
        Cap(b, segments, -0.5f, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    private static void Face(MeshBuilder b, Vector3 normal, Vector3 up)
    {
        var right = Vector3.Cross(up, normal);
        var centre = normal * 0.5f;
        int a = b.AddVertex(centre - right * 0.5f - up * 0.5f, normal, new Vector2(0f, 1f));
        int c = b.AddVertex(centre + right * 0.5f - up * 0.5f, normal, new Vector2(1f, 1f));
        int d = b.AddVertex(centre + right * 0.5f + up * 0.5f, normal, new Vector2(1f, 0f));
        int e = b.AddVertex(centre - right * 0.5f + up * 0.5f, normal, new Vector2(0f, 0f));
        b.AddQuad(a, c, d, e);
    }

    /// <summary>Quads over a (columns + 1) × (rows + 1) vertex grid starting at <paramref name="first"/>, row by row.</summary>
    private static void Grid(MeshBuilder b, int first, int columns, int rows, bool flip)
    {
        int stride = columns + 1;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int i0 = first + r * stride + c, i1 = i0 + 1, i2 = i0 + stride + 1, i3 = i0 + stride;
                if (flip) b.AddQuad(i0, i3, i2, i1);
                else b.AddQuad(i0, i1, i2, i3);
            }
    }

    private static void Cap(MeshBuilder b, int segments, float y, Vector3 normal)
    {
        int centre = b.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        int ring = b.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float azimuth = 2f * MathF.PI * s / segments;
            float x = MathF.Cos(azimuth), z = MathF.Sin(azimuth);
            b.AddVertex(new Vector3(x * 0.5f, y, z * 0.5f), normal, new Vector2(0.5f + x * 0.5f, 0.5f - z * 0.5f));
        }
        for (int s = 0; s < segments; s++)
        {
            if (normal.Y > 0f) b.AddTriangle(centre, ring + s + 1, ring + s);
            else b.AddTriangle(centre, ring + s, ring + s + 1);
        }
    }
}
