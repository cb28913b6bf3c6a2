using Raylib_cs;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// The blob shadow's geometry: a polygon just round the part of the unit disc where the shadow can still change a
/// pixel, in place of the whole unit quad. The shadow's rim fades as the square of a smoothstep; past
/// <see cref="VisibleRadius"/> its darkest alpha is below a quarter of an 8-bit step, so no pixel out there changes,
/// and a software renderer is spared blending about a third of each quad.
/// </summary>
internal static unsafe class ShadowDiscMesh
{
    /// <summary>Distance from the centre, as a share of the disc's radius, beyond which the shadow is invisible.</summary>
    public const float VisibleRadius = 0.9f;

    // Eight sides blend 4 % more than sixteen would, but a crowd casts hundreds of these, and a software renderer sets
    // up every triangle on the drawing thread: half the triangles costs it less than the extra fill.
    private const int Sides = 8;

    /// <summary>
    /// A triangle fan in the xz plane, facing +y, over the quad's texture coordinates (the centre at 0.5, 0.5, the
    /// disc's edge half a unit out), so the shadow's shader reads it as it reads the quad.
    /// </summary>
    public static Mesh Build()
    {
        int vertices = Sides + 1;
        var mesh = new Mesh
        {
            VertexCount = vertices,
            TriangleCount = Sides,
            // raylib frees these with its own allocator in UnloadMesh, so they come from it too.
            Vertices = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertices * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(Sides * 3 * sizeof(ushort))),
        };
        // The polygon's edges touch the visible circle, so its corners reach a little beyond it.
        float corner = 0.5f * VisibleRadius / MathF.Cos(MathF.PI / Sides);
        for (int v = 0; v < vertices; v++)
        {
            float angle = v == 0 ? 0f : 2f * MathF.PI * (v - 1) / Sides;
            float x = v == 0 ? 0f : corner * MathF.Cos(angle), z = v == 0 ? 0f : corner * MathF.Sin(angle);
            (mesh.Vertices[v * 3], mesh.Vertices[v * 3 + 1], mesh.Vertices[v * 3 + 2]) = (x, 0f, z);
            (mesh.Normals[v * 3], mesh.Normals[v * 3 + 1], mesh.Normals[v * 3 + 2]) = (0f, 1f, 0f);
            (mesh.TexCoords[v * 2], mesh.TexCoords[v * 2 + 1]) = (x + 0.5f, z + 0.5f);
        }
        for (int s = 0; s < Sides; s++)
        {
            // Angles fall from one corner to the next seen from above, as the quad's faces wind.
            mesh.Indices[s * 3] = 0;
            mesh.Indices[s * 3 + 1] = (ushort)((s + 1) % Sides + 1);
            mesh.Indices[s * 3 + 2] = (ushort)(s + 1);
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
