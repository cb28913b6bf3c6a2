using Trapline.Engine.SceneGraph;

namespace Trapline.Content;

/// <summary>Build index 0: the start-up object, the screens manager and the services that live for the whole run.</summary>
public static class StartupSceneBuilder
{
    public static void Build(Scene scene, GameContent content)
    {
        _ = scene.CreateRoot("GameDataManager");
        _ = content;
    }
}
