using System.Numerics;
using Raylib_cs;
using EngineMesh = Trapline.Engine.Rendering.Mesh;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU on first use, one upload per mesh object. The game makes its meshes once at
/// start-up and shares them, so the cache only grows while content is first seen.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, GpuMesh?> uploaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>The uploaded form of <paramref name="mesh"/>, or null for a mesh with nothing to draw.</summary>
    public GpuMesh? Get(EngineMesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var gpu)) return gpu;
        gpu = mesh.VertexCount == 0 || mesh.Indices.Length < 3 ? null : Upload(mesh);
        uploaded[mesh] = gpu;
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values)
            if (gpu != null) Raylib.UnloadMesh(gpu.Mesh);
        uploaded.Clear();
    }

    private static GpuMesh Upload(EngineMesh source)
    {
        int n = source.VertexCount;
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = n,
            TriangleCount = source.Indices.Length / 3,
            // raylib frees these with its own allocator in UnloadMesh, so they come from it too.
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(source.TriangleCount * 3 * sizeof(ushort))),
        };

        float radius = 0f, bottom = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            var p = source.Positions[i];
            var normal = i < source.Normals.Length ? source.Normals[i] : Vector3.UnitY;
            var uv = i < source.TexCoords.Length ? source.TexCoords[i] : Vector2.Zero;
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = normal.X;
            mesh.Normals[i * 3 + 1] = normal.Y;
            mesh.Normals[i * 3 + 2] = normal.Z;
            mesh.TexCoords[i * 2] = uv.X;
            mesh.TexCoords[i * 2 + 1] = uv.Y;
            radius = MathF.Max(radius, MathF.Sqrt(p.X * p.X + p.Z * p.Z));
            bottom = MathF.Min(bottom, p.Y);
        }
        for (int i = 0; i < mesh.TriangleCount * 3; i++)
            mesh.Indices[i] = source.Indices[i];

        Raylib.UploadMesh(ref mesh, false);
        return new GpuMesh(mesh, radius, bottom);
    }
}
