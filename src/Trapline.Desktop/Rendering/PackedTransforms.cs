using System.Numerics;

namespace Trapline.Desktop.Rendering;

/// <summary>The instances of one instanced draw, packed by <see cref="InstanceTransform"/>; the array only ever grows.</summary>
internal sealed class PackedTransforms
{
    private Matrix4x4[] items = new Matrix4x4[64];

    public int Count { get; private set; }

    /// <summary>The packed transforms; the first <see cref="Count"/> are this draw's.</summary>
    public Matrix4x4[] Items => items;

    public void Clear() => Count = 0;

    public void Add(in Matrix4x4 world, Raylib_cs.Color color)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = InstanceTransform.Pack(world, color);
    }
}
