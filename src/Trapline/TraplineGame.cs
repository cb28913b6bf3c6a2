using Trapline.Content;
using Trapline.Content.Levels;
using Trapline.Engine;
using Trapline.Engine.Physics;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Services;
using Trapline.Traps;

namespace Trapline;

/// <summary>Puts the game together on an engine host: its two scenes, by build index. The caller boots and steps it.</summary>
public static class TraplineGame
{
    public const int StartupSceneIndex = 0;
    public const int LevelSceneIndex = 1;

    public static GameHost Create(SettingsStore settings, IRandom random, DebugLog log, LaunchOptions? options = null, ServiceSettings? services = null)
    {
        options ??= new LaunchOptions();
        var host = new GameHost(settings, random, log);
        host.Services.Add(options);
        host.Services.Add(new NetworkReachability(!options.Offline));
        DeviceServices.Install(host, services ?? ServiceSettings.Defaults);
        PhysicsWorld.Install(host);
        foreach (var problem in TrapCatalogueCheck.Problems)
            if (!problem.AwaitsLevels) log.Warning(problem.Message);
        var content = new GameContent();
        // The host may dress the content up further once it has a GPU (the gallery's trap portraits).
        host.Services.Add(content);
        host.Scenes.Register(StartupSceneIndex, "Startup", scene => StartupSceneBuilder.Build(scene, content));
        var levels = options.Levels ?? LevelCatalogue.Prepared;
        host.Scenes.Register(LevelSceneIndex, "Level", scene => LevelSceneBuilder.Build(scene, content, levels));
        return host;
    }
}
