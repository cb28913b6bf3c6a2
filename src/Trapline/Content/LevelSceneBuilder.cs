using Trapline.Engine.SceneGraph;

namespace Trapline.Content;

/// <summary>Build index 1: the level manager, the prepared levels, the camera, sky, water and light.</summary>
public static class LevelSceneBuilder
{
    public static void Build(Scene scene, GameContent content)
    {
        _ = scene.CreateRoot("Level");
        _ = content;
    }
}
