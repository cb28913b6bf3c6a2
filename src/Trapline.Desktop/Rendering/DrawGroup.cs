using Trapline.Engine.Rendering;

namespace Trapline.Desktop.Rendering;

/// <summary>Renderers of one frame that share a mesh and a main texture, in scene order; reused from frame to frame.</summary>
internal sealed class DrawGroup
{
    private readonly List<MeshRenderer> members = [];

    public Mesh Mesh { get; private set; } = null!;

    public Texture? Texture { get; private set; }

    /// <summary>Where the group's instances start in the frame's instance buffer, once packed.</summary>
    public int FirstInstance { get; set; }

    public IReadOnlyList<MeshRenderer> Members => members;

    public int Count => members.Count;

    internal void Start(DrawGroupKey key)
    {
        Mesh = key.Mesh;
        Texture = key.Texture;
        members.Clear();
    }

    internal void Add(MeshRenderer renderer) => members.Add(renderer);

    // Let go of the frame's renderers, so a group left unused does not keep removed nodes alive.
    internal void Release() => members.Clear();
}
