using Trapline.Engine.Rendering;

namespace Trapline.Content.Meshes;

/// <summary>One shared copy of each primitive, so rebuilding the level scene reuses what the host has already uploaded.</summary>
public sealed class MeshLibrary
{
    public Mesh Box { get; } = PrimitiveMeshes.Box();

    public Mesh Plane { get; } = PrimitiveMeshes.Plane(8);

    public Mesh Sphere { get; } = PrimitiveMeshes.Sphere();

    public Mesh SkySphere { get; } = PrimitiveMeshes.Sphere(48, 24, inward: true);

    public Mesh Cylinder { get; } = PrimitiveMeshes.Cylinder();
}
