using Trapline.Engine.Services;
using Trapline.Engine.Services.PlatformBridge;

namespace Trapline.Services;

/// <summary>
/// Reaches the native vibration plug-in through the platform class bridge. Each handle is bound on first use and
/// kept; switching vibration off does not release them. <see cref="Reset"/> wires a new game to its bridge and log.
/// </summary>
public static class AndroidVibrationPlugin
{
    private const string PluginCreatedLine = "Plugin class created";

    private static PlatformClass? _pluginClass;
    private static PlatformObject? _pluginObject;
    private static object? _activityContext;

    // Until a game is wired, vibrations go to a recorder rather than fail.
    private static PlatformClassRegistry bridge = DeviceServices.HeadlessBridge(ServiceSettings.DefaultVibrationPluginClass).Bridge;
    private static DebugLog log = new();

    /// <summary>Fully qualified name of the plug-in's platform class, from the service settings.</summary>
    public static string pluginName { get; private set; } = ServiceSettings.DefaultVibrationPluginClass;

    public static PlatformClass PluginClass
    {
        get
        {
            if (_pluginClass == null)
            {
                _pluginClass = bridge.Bind(pluginName);
                log.Info(PluginCreatedLine);
            }
            return _pluginClass;
        }
    }

    public static object ActivityContext =>
        _activityContext ??= bridge.Bind(PlatformClassRegistry.PlayerClassName).GetStatic(PlatformClassRegistry.CurrentActivityField)
            ?? throw new PlatformCallException($"{PlatformClassRegistry.PlayerClassName}.{PlatformClassRegistry.CurrentActivityField} is null");

    public static PlatformObject PluginObject
    {
        get
        {
            if (_pluginObject == null)
            {
                _pluginObject = PluginClass.CallStatic(VibrationPlugin.GetInstanceMethod) as PlatformObject
                    ?? throw new PlatformCallException($"{pluginName}.{VibrationPlugin.GetInstanceMethod} returned no instance");
                _pluginObject.Call(VibrationPlugin.SetContextMethod, ActivityContext);
            }
            return _pluginObject;
        }
    }

    public static void Vibrate(int time, int amplitude) => PluginObject.Call(VibrationPlugin.VibrateMethod, time, amplitude);

    /// <summary>Forgets every handle and binds the next game's calls to <paramref name="platform"/> and <paramref name="gameLog"/>.</summary>
    internal static void Reset(PlatformClassRegistry platform, DebugLog gameLog, string className)
    {
        _pluginClass = null;
        _pluginObject = null;
        _activityContext = null;
        bridge = platform;
        log = gameLog;
        pluginName = className;
    }
}
