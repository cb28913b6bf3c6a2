using System.Runtime.CompilerServices;
using Trapline.Engine.Rendering;

namespace Trapline.Desktop.Rendering;

/// <summary>What renderers must share to be drawn in one call: the very same mesh and material objects.</summary>
internal readonly struct DrawGroupKey(Mesh mesh, Material material) : IEquatable<DrawGroupKey>
{
    public Mesh Mesh { get; } = mesh;

    public Material Material { get; } = material;

    // By reference: two meshes that happen to hold the same vertices are still two uploads.
    public bool Equals(DrawGroupKey other) => ReferenceEquals(Mesh, other.Mesh) && ReferenceEquals(Material, other.Material);

    public override bool Equals(object? obj) => obj is DrawGroupKey other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Mesh), RuntimeHelpers.GetHashCode(Material));
}
