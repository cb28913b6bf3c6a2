/*
 * Checks the geometry of each public static Mesh field of PropKitMeshes. Reflection supplies the
 * field names as theory rows, so a new mesh is covered without being listed here.
 */
using System.Numerics;
using System.Reflection;
using Trapline.Content.Traps;
using Trapline.Engine.Rendering;

namespace Trapline.Tests.Traps.Shared;

public sealed class PropKitMeshesTests
{
    public static TheoryData<string> Meshes => [.. MeshFields().Select(f => f.Name)];

    // The renderer culls back faces, so a triangle wound against its normals is a hole in the prop.
    [Theory]
    [MemberData(nameof(Meshes))]
    public void EveryTriangle_WindsTowardsItsNormals(string name)
    {
        var mesh = (Mesh)MeshFields().Single(f => f.Name == name).GetValue(null)!;

        Assert.True(mesh.TriangleCount > 0);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            // The cross product follows the winding: corners (0,0,0), (1,0,0), (0,1,0) give +Z,
            // and swapping the last two gives −Z. It must point the same way as the sum of the
            // corner normals.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // A triangle with an area below about 5e-7 has no dependable direction, so it is
            // skipped.
            if (face.LengthSquared() < 1e-12f) continue;
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0f, $"{name}: triangle {i / 3} is wound inwards");
        }
    }

    private static IEnumerable<FieldInfo> MeshFields() =>
        typeof(PropKitMeshes).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(Mesh));
}
