using System.Numerics;
using Trapline.Content.Meshes;
using Trapline.Desktop.Rendering;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;

namespace Trapline.Tests.Desktop.Rendering;

public sealed class MeshDetailTests
{
    /// <summary>
    /// Static fields are set in textual order, so the library must stay above the two spheres taken
    /// from its chain of coarser meshes.
    /// </summary>
    private static readonly MeshLibrary Meshes = new();
    private static readonly Mesh Sphere16 = Meshes.Sphere.Coarser!;
    private static readonly Mesh Sphere8 = Sphere16.Coarser!;

    [Theory]
    [InlineData(8)]
    [InlineData(16)]
    [InlineData(32)]
    public void ASpheresStray_CoversHowFarItsFacesComeInsideTheRoundSphere_WithoutDoublingIt(int segments)
    {
        var sphere = PrimitiveMeshes.Sphere(segments, segments / 2);
        float stray = PrimitiveMeshes.SphereStray(segments);

        float deepest = 1f - NearestFacePlane(sphere) / sphere.Radius;

        // The stray is a share of the radius. It may not understate the depth, or errors would
        // show on screen, nor reach far beyond it, or detail would be kept for nothing.
        Assert.InRange(deepest, stray / 2f, stray + 1e-5f);
    }

    // No face comes nearer the centre than its plane does; the squashed triangles at the poles have no plane.
    private static float NearestFacePlane(Mesh mesh)
    {
        float nearest = float.MaxValue;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var normal = Vector3.Cross(mesh.Positions[mesh.Indices[i + 1]] - a, mesh.Positions[mesh.Indices[i + 2]] - a);
            // A triangle without area has a zero normal; normalizing it gives NaN, which MathF.Min
            // would carry through to the result.
            if (normal.LengthSquared() < 1e-12f) continue;
            // Any corner gives the plane's distance from the origin, where the sphere is centred.
            nearest = MathF.Min(nearest, MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), a)));
        }
        return nearest;
    }

    [Theory]
    // A ball 0.2 across (a flame thrower's cap): 40 px across at 2 units, 8 at 10, 2 at 40.
    [InlineData(2f, 0.2f, 0.2f, "Sphere32")]
    [InlineData(10f, 0.2f, 0.2f, "Sphere16")]
    [InlineData(40f, 0.2f, 0.2f, "Sphere8")]
    // It is judged by its longest axis: squashed, it still gets the stand-in; stretched, it keeps its detail.
    [InlineData(10f, 0.2f, 0.1f, "Sphere16")]
    [InlineData(10f, 0.1f, 0.6f, "Sphere32")]
    // Behind the eye, or round it, it is left whole.
    [InlineData(-10f, 0.2f, 0.2f, "Sphere32")]
    [InlineData(0.05f, 0.2f, 0.2f, "Sphere32")]
    public void ARendererDrawnSmall_GetsTheCoarsestStandInThatStraysUnderHalfAPixel(float depth, float width, float length, string expected)
    {
        var detail = new MeshDetail();
        // At 60 degrees and 960 pixels a unit at depth d covers 480 / tan 30° / d, about 831 / d
        // pixels. A radius of 0.1 is thus 42 pixels at depth 2, where even one chord of a 16-sided
        // circle strays by 0.019 × 42 = 0.8, too much for Sphere16.
        detail.SetView(Vector3.Zero, Vector3.UnitZ, 60f, 960);

        var mesh = detail.For(Ball(new Vector3(0.3f, 0f, depth), new Vector3(width, width / 2f, length)));

        Assert.Equal(expected, NameOf(mesh));
    }

    [Fact]
    public void AMeshWithoutStandIns_OrAFrameWithNoViewYet_DrawsTheRenderersOwnMesh()
    {
        var far = Ball(new Vector3(0f, 0f, 100f), new Vector3(0.2f));
        var detail = new MeshDetail();
        // Asked before SetView on purpose: at 100 units the ball is tiny, so only the missing view
        // can explain the full mesh.
        Assert.Same(Meshes.Sphere, detail.For(far));

        detail.SetView(Vector3.Zero, Vector3.UnitZ, 60f, 960);
        var box = new SceneObject("Box") { LocalPosition = new Vector3(0f, 0f, 100f) }.AddComponent(new MeshRenderer { Mesh = Meshes.Box });
        Assert.Same(Meshes.Box, detail.For(box));
    }

    private static MeshRenderer Ball(Vector3 position, Vector3 scale)
    {
        var node = new SceneObject("Ball") { LocalPosition = position, LocalScale = scale };
        return node.AddComponent(new MeshRenderer { Mesh = Meshes.Sphere });
    }

    /// <summary>
    /// Compares by reference, and falls back to the mesh's own name so that a failure tells what
    /// came instead.
    /// </summary>
    private static string NameOf(Mesh mesh) =>
        ReferenceEquals(mesh, Meshes.Sphere) ? "Sphere32" : ReferenceEquals(mesh, Sphere16) ? "Sphere16" : ReferenceEquals(mesh, Sphere8) ? "Sphere8" : mesh.Name;
}
