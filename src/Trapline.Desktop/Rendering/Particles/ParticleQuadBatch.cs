using System.Numerics;
using Raylib_cs;

namespace Trapline.Desktop.Rendering.Particles;

/// <summary>
/// A dynamic mesh of up to <see cref="Capacity"/> quads with one picture. Corners and colours are written straight
/// into its native arrays, then uploaded and drawn in one call: a few calls per batch instead of several per vertex.
/// Texture coordinates and indices never change, so they are uploaded once.
/// </summary>
internal sealed unsafe class ParticleQuadBatch
{
    public const int Capacity = 2048;

    private Mesh mesh;
    private Material material;
    private int quads;

    public ParticleQuadBatch(Texture2D texture, Shader shader)
    {
        mesh = new Mesh
        {
            VertexCount = Capacity * 4,
            TriangleCount = Capacity * 2,
            // Raylib's own allocator, because UnloadMesh frees these arrays with it.
            Vertices = (float*)Raylib.MemAlloc(Capacity * 4 * 3 * sizeof(float)),
            TexCoords = (float*)Raylib.MemAlloc(Capacity * 4 * 2 * sizeof(float)),
            Colors = (byte*)Raylib.MemAlloc(Capacity * 4 * 4),
            Indices = (ushort*)Raylib.MemAlloc(Capacity * 6 * sizeof(ushort)),
        };
        for (int q = 0; q < Capacity; q++)
        {
            float* uv = mesh.TexCoords + q * 8;
            uv[0] = 0f; uv[1] = 0f;
            uv[2] = 0f; uv[3] = 1f;
            uv[4] = 1f; uv[5] = 1f;
            uv[6] = 1f; uv[7] = 0f;
            ushort* index = mesh.Indices + q * 6;
            ushort first = (ushort)(q * 4);
            index[0] = first; index[1] = (ushort)(first + 1); index[2] = (ushort)(first + 2);
            index[3] = first; index[4] = (ushort)(first + 2); index[5] = (ushort)(first + 3);
        }
        Raylib.UploadMesh(ref mesh, true);
        material = Raylib.LoadMaterialDefault();
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Shader = shader;
    }

    /// <summary>
    /// One quad around <paramref name="centre"/>, corners counter-clockwise as seen from the side
    /// <paramref name="right"/> × <paramref name="up"/> points to; u runs along <paramref name="right"/>.
    /// </summary>
    public void Add(Vector3 centre, Vector3 right, Vector3 up, uint rgba)
    {
        if (quads == Capacity) Flush();
        float* v = mesh.Vertices + quads * 12;
        Write(v, centre - right + up);
        Write(v + 3, centre - right - up);
        Write(v + 6, centre + right - up);
        Write(v + 9, centre + right + up);
        uint* c = (uint*)(mesh.Colors + quads * 16);
        c[0] = c[1] = c[2] = c[3] = rgba;
        quads++;
    }

    /// <summary>The program the batch draws with from now on.</summary>
    public void UseShader(Shader shader) => material.Shader = shader;

    /// <summary>Uploads and draws what has been added, then starts empty.</summary>
    public void Flush()
    {
        if (quads == 0) return;
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexVertices, mesh.Vertices, quads * 12 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexColors, mesh.Colors, quads * 16, 0);
        var used = mesh;
        used.TriangleCount = quads * 2;
        Raylib.DrawMesh(used, material, Matrix4x4.Identity);
        quads = 0;
    }

    public void Unload()
    {
        Raylib.UnloadMesh(mesh);
        // Not UnloadMaterial: it would unload the picture and the shader, which batches share and the renderer owns.
        Raylib.MemFree(material.Maps);
        mesh = default;
        material = default;
    }

    private static void Write(float* to, Vector3 v)
    {
        to[0] = v.X;
        to[1] = v.Y;
        to[2] = v.Z;
    }
}
