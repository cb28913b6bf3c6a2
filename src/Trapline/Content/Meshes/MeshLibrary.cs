using Trapline.Engine.Rendering;

namespace Trapline.Content.Meshes;

/// <summary>
/// One shared copy of each primitive, so rebuilding the level scene reuses what the host has already uploaded. The
/// sphere carries coarser stand-ins: a trap's small ball a few pixels across need not be a thousand triangles.
/// </summary>
public sealed class MeshLibrary
{
    public Mesh Box { get; } = PrimitiveMeshes.Box();

    public Mesh Plane { get; } = PrimitiveMeshes.Plane(8);

    public Mesh Sphere { get; } = PrimitiveMeshes.Sphere()
        .WithCoarser(PrimitiveMeshes.Sphere(16, 8).WithCoarser(PrimitiveMeshes.Sphere(8, 4), PrimitiveMeshes.SphereStray(8)), PrimitiveMeshes.SphereStray(16));

    public Mesh SkySphere { get; } = PrimitiveMeshes.Sphere(48, 24, inward: true);

    // No stand-in: a cylinder's outline is made of its flats, so a 12-sided one showed its corners 24 pixels across.
    public Mesh Cylinder { get; } = PrimitiveMeshes.Cylinder();
}
