using Trapline.Desktop.Audio;
using Trapline.Desktop.Haptics;
using Trapline.Engine;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// The one place where the desktop's platform services join the game, before it boots. Every host already carries
/// the engine's own services (overlay labels, screen size); what is added here stands in for the phone's.
/// </summary>
internal static class DesktopServices
{
    public static void Install(GameHost host, DesktopPlatform platform)
    {
        // The desktop's vibration is a shake of the view.
        host.Services.Add(platform.Shake);
        ScreenShakeVibrationPlugin.Install(host, platform.Shake);

        var audio = RaylibAudioOutput.Install(host, platform.Log);
        platform.OnShutdown("audio device", audio.Dispose);
    }
}
