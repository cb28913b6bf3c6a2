using Trapline.Content.Screens;
using Trapline.Content.Sounds;
using Trapline.Engine.SceneGraph;
using Trapline.Play;
using Trapline.Progress;
using Trapline.Services;

namespace Trapline.Content;

/// <summary>Build index 0: the start-up object, the screens manager and the services that live for the whole run.</summary>
public static class StartupSceneBuilder
{
    public const string StartupObjectName = "GameDataManager";
    public const string AdsManagerName = "AdsManager";
    public const string HitStopName = "HitStop";

    public static void Build(Scene scene, GameContent content)
    {
        // First root, so its creation hook (the progress defaults) runs before any other.
        scene.CreateRoot(StartupObjectName).AddComponent<GameDataManager>();

        // Created with the start-up scene, so the screens manager exists before the level scene is first built.
        var ui = ScreensBuilder.Build(scene, content);

        // The services that live for the whole run, each as its own root. The music sits under the sound
        // manager's node because that node survives every level load.
        var sounds = SoundManagerBuilder.Build(scene, content.Sounds);
        ui.bgSound = MusicBuilder.Build(sounds.Node, content.Sounds);
        scene.CreateRoot(AdsManagerName).AddComponent<AdsManager>();
        scene.CreateRoot(HitStopName).AddComponent<HitStop>();
        DiagnosticsBuilder.Build(scene);
    }
}
