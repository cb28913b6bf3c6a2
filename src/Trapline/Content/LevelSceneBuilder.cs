using System.Numerics;
using Trapline.Content.Levels;
using Trapline.Content.Scenery;
using Trapline.Content.Traps;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Play;
using Trapline.Progress;

namespace Trapline.Content;

/// <summary>
/// Build index 1, rebuilt for every attempt: the follow camera, the sun, the sea and sky, every prepared level
/// (switched off), the level manager that switches one on, and the praise words.
/// </summary>
public static class LevelSceneBuilder
{
    /// <summary>
    /// Behind the crowd and well above it: steep enough that the props already passed, a stretch behind, stay under
    /// the line from the lens to the runners.
    /// </summary>
    public static readonly Vector3 CameraOffset = new(0f, 5f, -4.2f);

    /// <summary>
    /// Play is framed in the band the play screen leaves free: under the level bar and kill counter (the top fifth),
    /// above the action button (the bottom quarter).
    /// </summary>
    public static CameraFraming PlayFraming(float fieldOfView) => new(-CameraOffset)
    {
        FieldOfView = fieldOfView,
        Aspect = 1080f / 1920f,
        SafeTop = 0.58f,
        SafeBottom = -0.48f,
        SafeSide = 0.9f,
        MinDistance = 5.5f,
        MaxDistance = 10f,
    };

    public const string LevelManagerName = "LevelManager";

    public static void Build(Scene scene, GameContent content) => Build(scene, content, LevelCatalogue.Prepared);

    public static void Build(Scene scene, GameContent content, LevelCatalogue catalogue)
    {
        AddCamera(scene);
        AddSun(scene);
        var (sky, water) = SceneryBuilder.Build(scene, content);
        // The levels come before the level manager's root: it switches one on from its creation hook, and a root
        // activated that way must not be activated a second time by the scene's own pass over its roots.
        var levels = LevelBuilder.BuildAll(scene, content, catalogue);
        var (awasome, good, great, perfect) = PraiseTextsBuilder.Build(scene);

        var looks = content.Art.SkyLooks;
        scene.CreateRoot(LevelManagerName).AddComponent(new LevelManager
        {
            AllLevels = levels,
            skyMat = sky,
            waterMat = water,
            skyTexture = [.. looks.Select(look => look.Sky)],
            waterColors = [.. looks.Select(look => look.Water)],
            deepWaterColor = [.. looks.Select(look => look.DeepWater)],
            awasomeText = awasome,
            goodText = good,
            greatText = great,
            perfectText = perfect,
        });
    }

    private static void AddCamera(Scene scene)
    {
        var node = scene.CreateRoot("Main Camera");
        var crowd = new Vector3(0f, 0f, CourseLayout.CrowdStartZ);
        node.LocalPosition = crowd + CameraOffset;
        node.LookAt(crowd, Vector3.UnitY);
        var camera = node.AddComponent(new Camera { FieldOfView = 60f, FarPlane = 600f, Background = Color.FromHex("#8FD3FF") });
        node.AddComponent(new CameraFollow { offset = CameraOffset, framing = PlayFraming(camera.FieldOfView), isStructure = node => node.Tag == PropKit.StructureTag });
        node.AddComponent(new PassedPropFader());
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
}
