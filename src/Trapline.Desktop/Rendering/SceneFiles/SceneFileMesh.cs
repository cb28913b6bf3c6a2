namespace Trapline.Desktop.Rendering.SceneFiles;

/// <summary>One mesh's geometry in a <see cref="SceneFile"/>: xyz positions and normals, three floats a vertex, and triangles.</summary>
internal sealed record SceneFileMesh(float[] Positions, float[] Normals, ushort[] Indices)
{
    public int VertexCount => Positions.Length / 3;
}
