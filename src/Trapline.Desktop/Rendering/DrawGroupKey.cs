using System.Runtime.CompilerServices;
using Trapline.Engine.Rendering;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// What lit renderers must share to be drawn in one instanced call: the very same mesh object and main texture.
/// Their colours may differ, since each instance carries its own.
/// </summary>
internal readonly struct DrawGroupKey(Mesh mesh, Texture? texture) : IEquatable<DrawGroupKey>
{
    public Mesh Mesh { get; } = mesh;

    public Texture? Texture { get; } = texture;

    // By reference: two meshes that happen to hold the same vertices are still two uploads.
    public bool Equals(DrawGroupKey other) => ReferenceEquals(Mesh, other.Mesh) && ReferenceEquals(Texture, other.Texture);

    public override bool Equals(object? obj) => obj is DrawGroupKey other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Mesh), Texture == null ? 0 : RuntimeHelpers.GetHashCode(Texture));
}
