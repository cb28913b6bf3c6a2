/*
 * Checks the generated primitive meshes: positions inside the unit cube, unit-length normals,
 * texture coordinates from 0 to 1, and triangles wound to match their normals. Both tests hand
 * their mesh to FaceAgreement, which yields one signed number per triangle, and a positive sign
 * passes. The sky sphere has its own test because its normals point at the centre, so its winding
 * has to be reversed along with them.
 */
using System.Numerics;
using Trapline.Content.Meshes;
using Trapline.Engine.Rendering;

namespace Trapline.Tests.Content.Meshes;

public sealed class PrimitiveMeshesTests
{
    public static TheoryData<string, Mesh> Outward => new()
    {
        { "box", PrimitiveMeshes.Box() },
        { "plane", PrimitiveMeshes.Plane(3) },
        { "sphere", PrimitiveMeshes.Sphere(12, 6) },
        { "cylinder", PrimitiveMeshes.Cylinder(10) },
    };

    [Theory]
    [MemberData(nameof(Outward))]
    public void Triangles_WindTowardsTheirNormals_WithinTheUnitCube(string shape, Mesh mesh)
    {
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.TexCoords.Length);
        Assert.All(mesh.Positions, p => Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Y) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f, $"{shape}: {p}"));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.TexCoords, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"{shape}: uv {uv}"));
        Assert.All(FaceAgreement(mesh), agreement => Assert.True(agreement > 0f, $"{shape} has a triangle wound against its normals"));
    }

    [Fact]
    public void SkySphere_FacesInward()
    {
        var sky = PrimitiveMeshes.Sphere(12, 6, inward: true);

        // The sphere is centred on the origin, so a position is also the outward direction there;
        // a negative dot product means the normal points inward.
        Assert.All(sky.Positions.Zip(sky.Normals), pair => Assert.True(Vector3.Dot(pair.First, pair.Second) < 0f));
        Assert.All(FaceAgreement(sky), agreement => Assert.True(agreement > 0f));
    }

    // Positive when a triangle's winding, (b - a) × (c - a), agrees with its vertices' normals; degenerate pole
    // triangles of the sphere have no area and are skipped.
    private static IEnumerable<float> FaceAgreement(Mesh mesh)
    {
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // The squared length of the cross product is four times the squared area. A skipped
            // sliver would otherwise yield about 0 and fail the "> 0" checks.
            if (face.LengthSquared() < 1e-10f) continue;
            yield return Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]);
        }
    }
}
