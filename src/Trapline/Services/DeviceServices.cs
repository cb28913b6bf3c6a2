using Trapline.Engine;
using Trapline.Engine.Audio;
using Trapline.Engine.Services.Advertising;
using Trapline.Engine.Services.PlatformBridge;

namespace Trapline.Services;

/// <summary>
/// Wires a new game to the device services: the settings, the audio system (silent until a host adds an
/// <see cref="IAudioOutput"/>), the platform class bridge with a recording vibration plug-in a host may replace,
/// and the game's own vibration facade over that bridge.
/// </summary>
public static class DeviceServices
{
    public static void Install(GameHost host, ServiceSettings settings)
    {
        host.Services.Add(settings);
        AudioSystem.Install(host);
        // Ads stay unloaded unless a test scripts them; a host may install its own network.
        ScriptedAdNetwork.Install(host);

        var (bridge, recorder) = HeadlessBridge(settings.VibrationPluginClass);
        host.Services.Add(bridge);
        host.Services.Add(recorder);

        var plugin = new AndroidVibrationPlugin(bridge, host.Log, settings.VibrationPluginClass);
        host.Services.Add(plugin);
        host.Services.Add(new HapticFeedback(plugin, host.Log));
    }

    /// <summary>A bridge whose vibration plug-in, registered as <paramref name="pluginClass"/>, only records its calls.</summary>
    internal static (PlatformClassRegistry Bridge, RecordingVibrationPlugin Recorder) HeadlessBridge(string pluginClass)
    {
        var bridge = new PlatformClassRegistry();
        var recorder = new RecordingVibrationPlugin();
        bridge.Register(recorder.CreateClass(pluginClass));
        return (bridge, recorder);
    }
}
