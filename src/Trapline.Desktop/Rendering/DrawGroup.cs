using Trapline.Engine.Rendering;

namespace Trapline.Desktop.Rendering;

/// <summary>Renderers of one frame that share a mesh and a material, in scene order; reused from frame to frame.</summary>
internal sealed class DrawGroup
{
    private readonly List<MeshRenderer> members = [];

    public Mesh Mesh { get; private set; } = null!;

    public Material Material { get; private set; } = null!;

    public IReadOnlyList<MeshRenderer> Members => members;

    public int Count => members.Count;

    internal void Start(DrawGroupKey key)
    {
        Mesh = key.Mesh;
        Material = key.Material;
        members.Clear();
    }

    internal void Add(MeshRenderer renderer) => members.Add(renderer);

    // Let go of the frame's renderers, so a group left unused does not keep removed nodes alive.
    internal void Release() => members.Clear();
}
