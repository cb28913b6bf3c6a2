using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;

namespace Trapline.Content;

/// <summary>Build index 1, rebuilt for every attempt: camera, sun, the course strip, the water around it and the sky.</summary>
public static class LevelSceneBuilder
{
    public const float CourseWidth = 4f;
    public const float CourseLength = 72f;
    public const float CourseStartZ = -6f;
    private const float CourseThickness = 0.6f;
    private const float WaterLevel = -0.9f;
    private const float WaterSize = 420f;
    private const float SkySize = 460f;

    public static void Build(Scene scene, GameContent content)
    {
        AddCamera(scene);
        AddSun(scene);
        AddCourse(scene, content);
        AddWater(scene, content);
        AddSky(scene, content);
    }

    private static void AddCamera(Scene scene)
    {
        var node = scene.CreateRoot("Main Camera");
        node.LocalPosition = new Vector3(0f, 7f, CourseStartZ - 4f);
        node.LookAt(new Vector3(0f, 0f, CourseStartZ + 12f), Vector3.UnitY);
        node.AddComponent(new Camera { FieldOfView = 60f, FarPlane = 600f, Background = Color.FromHex("#8FD3FF") });
    }

    private static void AddSun(Scene scene)
    {
        var node = scene.CreateRoot("Sun");
        node.LocalEulerAngles = new Vector3(50f, -35f, 0f);
        node.AddComponent(new DirectionalLight
        {
            Color = Color.FromHex("#FFF1D6"),
            Intensity = 1.1f,
            Ambient = Color.FromHex("#8C97B3"),
        });
    }

    private static void AddCourse(Scene scene, GameContent content)
    {
        var course = scene.CreateRoot("Course");
        course.LocalPosition = new Vector3(0f, 0f, CourseStartZ + CourseLength / 2f);
        var ground = new Material("Course", ShadingModel.Lit) { Color = Color.FromHex("#F2E6D0") };
        var rail = new Material("CourseRail", ShadingModel.Lit) { Color = Color.FromHex("#FF9F1C") };
        Block(course, "Ground", content, ground, new Vector3(CourseWidth, CourseThickness, CourseLength), new Vector3(0f, -CourseThickness / 2f, 0f));
        float railX = CourseWidth / 2f + 0.15f;
        Block(course, "RailLeft", content, rail, new Vector3(0.3f, 0.9f, CourseLength), new Vector3(-railX, -0.15f, 0f));
        Block(course, "RailRight", content, rail, new Vector3(0.3f, 0.9f, CourseLength), new Vector3(railX, -0.15f, 0f));
    }

    private static void AddWater(Scene scene, GameContent content)
    {
        var look = content.Art.SkyLooks[0];
        var water = new Material("Water", ShadingModel.Water) { Color = look.Water };
        water.SetColor("_Color", look.Water);
        water.SetColor("_DeepColor", look.DeepWater);
        var node = scene.CreateRoot("Water");
        node.LocalPosition = new Vector3(0f, WaterLevel, CourseStartZ + CourseLength / 2f);
        node.LocalScale = new Vector3(WaterSize, 1f, WaterSize);
        node.AddComponent(new MeshRenderer { Mesh = content.Meshes.Plane, Material = water });
    }

    private static void AddSky(Scene scene, GameContent content)
    {
        // The first look until the level's own scenery pass chooses one.
        var sky = new Material("Sky", ShadingModel.Unlit) { MainTexture = content.Art.SkyLooks[0].Sky };
        var node = scene.CreateRoot("Sky");
        node.LocalScale = new Vector3(SkySize);
        node.AddComponent(new MeshRenderer { Mesh = content.Meshes.SkySphere, Material = sky });
    }

    private static void Block(SceneObject parent, string name, GameContent content, Material material, Vector3 size, Vector3 position)
    {
        var node = new SceneObject(name, parent) { LocalPosition = position, LocalScale = size };
        node.AddComponent(new MeshRenderer { Mesh = content.Meshes.Box, Material = material });
    }
}
