using Trapline.Engine;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;

namespace Trapline.Tests.Services;

/// <summary>Bare hosts for the services that can be tried without booting the whole game.</summary>
internal static class TestScenes
{
    public static GameHost Host(MemoryLogSink? log = null)
    {
        var debugLog = new DebugLog();
        if (log != null) debugLog.AddSink(log);
        return new GameHost(new MemorySettingsStore(), new SeededRandom(3), debugLog);
    }

    /// <summary>A host booted into one scene made by <paramref name="build"/>; <paramref name="prepare"/> runs before the boot.</summary>
    public static GameHost Booted(Action<Scene> build, Action<GameHost>? prepare = null)
    {
        var host = Host();
        prepare?.Invoke(host);
        host.Scenes.Register(0, "Test", build);
        host.Boot();
        return host;
    }
}
