using Trapline.Engine.Rendering;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// A frame's renderers sorted into <see cref="DrawGroup"/>s by mesh and main texture, groups in the order their first
/// member came. Groups, their lists and the lookup are kept between frames, so a steady scene allocates nothing.
/// </summary>
internal sealed class DrawGroups
{
    private readonly Dictionary<DrawGroupKey, int> indexByKey = [];
    private readonly List<DrawGroup> pool = [];
    private int count;
    private int renderers;

    public int Count => count;

    public DrawGroup this[int index] => index < count ? pool[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Clear()
    {
        for (int i = 0; i < count; i++) pool[i].Release();
        indexByKey.Clear();
        count = 0;
        renderers = 0;
    }

    /// <summary>Adds a renderer whose material is set, drawn with <paramref name="mesh"/>.</summary>
    public void Add(MeshRenderer renderer, Mesh mesh)
    {
        var key = new DrawGroupKey(mesh, renderer.Material!.MainTexture);
        if (!indexByKey.TryGetValue(key, out int index))
        {
            index = count++;
            if (index == pool.Count) pool.Add(new DrawGroup());
            pool[index].Start(key);
            indexByKey.Add(key, index);
        }
        pool[index].Add(renderer);
        renderers++;
    }

    /// <summary>
    /// The first group with at least half the renderers in the groups before it, or <see cref="Count"/> when there
    /// is none: where drawing the groups in order has issued half the renderers.
    /// </summary>
    public int Halfway()
    {
        int issued = 0;
        for (int i = 0; i < count; i++)
        {
            if (i > 0 && 2 * issued >= renderers) return i;
            issued += pool[i].Count;
        }
        return count;
    }
}
