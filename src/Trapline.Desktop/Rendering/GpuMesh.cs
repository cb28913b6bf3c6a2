namespace Trapline.Desktop.Rendering;

/// <summary>An engine mesh as uploaded, with the bounds the blob shadow is sized from.</summary>
internal sealed class GpuMesh(Raylib_cs.Mesh mesh, float horizontalRadius, float bottom)
{
    public Raylib_cs.Mesh Mesh { get; } = mesh;

    /// <summary>Largest distance of a vertex from the mesh's vertical axis, in mesh units.</summary>
    public float HorizontalRadius { get; } = horizontalRadius;

    /// <summary>Lowest vertex height, in mesh units.</summary>
    public float Bottom { get; } = bottom;
}
