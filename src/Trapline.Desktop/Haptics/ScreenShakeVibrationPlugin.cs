using Trapline.Engine;
using Trapline.Engine.Services.PlatformBridge;
using Trapline.Services;

namespace Trapline.Desktop.Haptics;

/// <summary>The desktop's vibration plug-in: a vibration of <c>time</c> ms becomes a shake of the view that long.</summary>
internal sealed class ScreenShakeVibrationPlugin(ScreenShake shake) : VibrationPlugin
{
    /// <summary>Registers the plug-in under the class name from the service settings, in place of the headless recorder.</summary>
    public static void Install(GameHost host, ScreenShake shake)
    {
        string className = host.Services.Get<ServiceSettings>().VibrationPluginClass;
        host.Services.Get<PlatformClassRegistry>().Register(new ScreenShakeVibrationPlugin(shake).CreateClass(className));
    }

    // The window is the only context the desktop has, and the shake already knows it.
    protected override void SetContext(object activity) { }

    protected override void Vibrate(int time, int amplitude) => shake.Shake(time, amplitude);
}
