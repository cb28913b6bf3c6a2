using System.Numerics;
using Trapline.Content.Meshes;
using Trapline.Desktop.Rendering;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;

namespace Trapline.Tests.Desktop.Rendering;

public sealed class WaterCoverTests
{
    private static readonly Mesh Plane = PrimitiveMeshes.Plane();
    private static readonly Mesh Dome = PrimitiveMeshes.Sphere(48, 24, inward: true);
    private static readonly Mesh Box = PrimitiveMeshes.Box();
    private static readonly Mesh Ball = PrimitiveMeshes.Sphere();

    [Fact]
    public void MeshBounds_TellHowNearTheSurfaceComesToTheOrigin_PolesAndAll()
    {
        var box = MeshBounds.Of(Box);
        var sphere = MeshBounds.Of(Dome);
        var plane = MeshBounds.Of(Plane);

        // The box's faces pass half a unit from its centre, though its corners are 0.87 away.
        Assert.Equal(0.5f, box.InnerRadius, 4);
        Assert.False(box.IsFlat);
        // The sphere's faces lie just inside its radius of 0.5; its poles' squashed triangles do not spoil that.
        Assert.InRange(sphere.InnerRadius, 0.49f, 0.5f);
        Assert.True(plane.IsFlat);
        Assert.Equal(0f, plane.InnerRadius);
        Assert.Equal((new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f)), (plane.Min, plane.Max));
    }

    [Theory]
    // Looking down at the sea from above the course: the sky dome shows nowhere.
    [InlineData(40f, 1f, true, true)]
    // Looking along the sea to the horizon: the view's top half is sky.
    [InlineData(0f, 1f, true, false)]
    // A see-through sea hides nothing.
    [InlineData(40f, 0.5f, true, false)]
    // Nor does an opaque one under a dome too small to hold the view's patch of sea.
    [InlineData(40f, 1f, false, false)]
    public void TheSkyDome_IsLeftOut_OnlyWhenAnOpaqueSeaFillsTheView(float pitchDegrees, float seaAlpha, bool wideDome, bool hidden)
    {
        var sea = Renderer("Water", Plane, new Material("Water", ShadingModel.Water), new Vector3(0f, -0.9f, 12f), new Vector3(420f, 1f, 420f));
        sea.Material!.SetColor("_Color", new Color(0.3f, 0.7f, 0.9f, seaAlpha));
        sea.Material.SetColor("_DeepColor", new Color(0.1f, 0.4f, 0.7f, seaAlpha));
        var sky = Renderer("Sky", Dome, new Material("Sky", ShadingModel.Unlit), new Vector3(0f, 0f, 12f), new Vector3(wideDome ? 460f : 30f));
        var crate = Renderer("Crate", Box, new Material("Crate"), new Vector3(0f, 0.5f, 4f), Vector3.One);
        // A small ball, whose poles' squashed triangles once made its inner radius unknown and so hid it.
        var knob = Renderer("Knob", Ball, new Material("Knob"), new Vector3(1.67f, 1.8f, 2f), new Vector3(0.14f));
        var camera = Camera(pitchDegrees);
        var cover = new WaterCover();

        cover.Find([crate, knob, sea, sky], camera, 540f / 960f);

        Assert.Equal(hidden, cover.Hides(sky));
        Assert.False(cover.Hides(crate));
        Assert.False(cover.Hides(knob));
    }

    private static Camera Camera(float pitchDegrees)
    {
        var node = new SceneObject("Camera") { LocalPosition = new Vector3(0f, 5f, -4.2f) };
        float pitch = pitchDegrees * MathF.PI / 180f;
        node.LookAt(node.WorldPosition + new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch)), Vector3.UnitY);
        return node.AddComponent(new Camera { FieldOfView = 60f, FarPlane = 600f });
    }

    private static MeshRenderer Renderer(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var node = new SceneObject(name) { LocalPosition = position, LocalScale = scale };
        return node.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }
}
