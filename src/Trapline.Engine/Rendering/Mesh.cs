using System.Numerics;

namespace Trapline.Engine.Rendering;

/// <summary>Triangle geometry made by code. The host uploads it once; meshes are shared between renderers.</summary>
public sealed class Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices)
{
    public string Name { get; } = name;

    public Vector3[] Positions { get; } = positions;

    public Vector3[] Normals { get; } = normals;

    public Vector2[] TexCoords { get; } = uvs;

    public ushort[] Indices { get; } = indices;

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;
}
