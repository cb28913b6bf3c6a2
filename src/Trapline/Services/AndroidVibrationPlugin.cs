using Trapline.Engine.Services;
using Trapline.Engine.Services.PlatformBridge;

namespace Trapline.Services;

/// <summary>
/// Reaches the native vibration plug-in through the platform class bridge. Each handle is bound on first use and
/// kept for the life of the game; switching vibration off does not release them. One per game, on that game's bridge
/// and log.
/// </summary>
public sealed class AndroidVibrationPlugin(PlatformClassRegistry bridge, DebugLog log, string className)
{
    private const string PluginCreatedLine = "Plugin class created";

    private PlatformClass? _pluginClass;
    private PlatformObject? _pluginObject;
    private object? _activityContext;

    /// <summary>Fully qualified name of the plug-in's platform class, from the service settings.</summary>
    public string pluginName { get; } = className;

    public PlatformClass PluginClass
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

    public object ActivityContext =>
        _activityContext ??= bridge.Bind(PlatformClassRegistry.PlayerClassName).GetStatic(PlatformClassRegistry.CurrentActivityField)
            ?? throw new PlatformCallException($"{PlatformClassRegistry.PlayerClassName}.{PlatformClassRegistry.CurrentActivityField} is null");

    public PlatformObject PluginObject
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

    public void Vibrate(int time, int amplitude) => PluginObject.Call(VibrationPlugin.VibrateMethod, time, amplitude);
}
