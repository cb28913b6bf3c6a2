using System.Numerics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;

namespace Trapline.Content.Scenery;

/// <summary>
/// The level scene's surroundings: the sky dome and the sea around the course. They start with the first look; the
/// level manager gives them the look of each build through the two materials returned here.
/// </summary>
public static class SceneryBuilder
{
    private const float WaterLevel = -0.9f;
    private const float WaterSize = 420f;
    private const float SkySize = 460f;

    // The sea is centred on the courses, which all start at the origin and run a few dozen units along +z.
    private const float CourseMiddleZ = 12f;

    public static (Material Sky, Material Water) Build(Scene scene, GameContent content)
    {
        var look = content.Art.SkyLooks[0];

        var water = new Material("Water", ShadingModel.Water) { Color = look.Water };
        water.SetColor("_Color", look.Water);
        water.SetColor("_DeepColor", look.DeepWater);
        var sea = scene.CreateRoot("Water");
        sea.LocalPosition = new Vector3(0f, WaterLevel, CourseMiddleZ);
        sea.LocalScale = new Vector3(WaterSize, 1f, WaterSize);
        sea.AddComponent(new MeshRenderer { Mesh = content.Meshes.Plane, Material = water });

        var sky = new Material("Sky", ShadingModel.Unlit) { MainTexture = look.Sky };
        var dome = scene.CreateRoot("Sky");
        dome.LocalPosition = new Vector3(0f, 0f, CourseMiddleZ);
        dome.LocalScale = new Vector3(SkySize);
        dome.AddComponent(new MeshRenderer { Mesh = content.Meshes.SkySphere, Material = sky });
        return (sky, water);
    }
}
