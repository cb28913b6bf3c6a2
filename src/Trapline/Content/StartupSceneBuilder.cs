using Trapline.Content.Screens;
using Trapline.Engine.SceneGraph;
using Trapline.Progress;

namespace Trapline.Content;

/// <summary>Build index 0: the start-up object, the screens manager and the services that live for the whole run.</summary>
public static class StartupSceneBuilder
{
    public const string StartupObjectName = "GameDataManager";

    public static void Build(Scene scene, GameContent content)
    {
        // First root, so its creation hook (the progress defaults) runs before any other.
        scene.CreateRoot(StartupObjectName).AddComponent<GameDataManager>();

        // Created with the start-up scene, so the screens manager exists before the level scene is first built.
        ScreensBuilder.Build(scene, content);

        // The services that live for the whole run join here, each as its own root: the sound manager with its
        // sound templates, the ad manager, the frame-time overlay.
    }
}
