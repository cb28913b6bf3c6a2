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

    /// <summary>The largest distance of a vertex from the mesh's origin.</summary>
    public float Radius { get; } = positions.Length == 0 ? 0f : positions.Max(static p => p.Length());

    /// <summary>
    /// The same shape in fewer triangles, which a renderer may draw in its place where the two look alike: where
    /// <see cref="CoarserStray"/> comes to a fraction of a pixel. Null when there is none.
    /// </summary>
    public Mesh? Coarser { get; private set; }

    /// <summary>How far <see cref="Coarser"/>'s surface strays at most from the shape both stand for, as a share of <see cref="Radius"/>.</summary>
    public float CoarserStray { get; private set; }

    /// <summary>Gives the mesh <paramref name="coarser"/> as its stand-in for small draws, and returns the mesh.</summary>
    public Mesh WithCoarser(Mesh coarser, float stray)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(stray);
        Coarser = coarser;
        CoarserStray = stray;
        return this;
    }
}
