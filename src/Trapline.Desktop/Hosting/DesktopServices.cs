using Trapline.Desktop.Ads;
using Trapline.Desktop.Audio;
using Trapline.Desktop.Haptics;
using Trapline.Engine;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// The one place where the desktop's platform services join the game, before it boots. Every host already carries
/// the engine's own services (overlay labels, screen size); what is added here stands in for the phone's.
/// </summary>
internal static class DesktopServices
{
    public static void Install(GameHost host, DesktopPlatform platform)
    {
        InstallPlay(host, platform.Shake);
        var audio = RaylibAudioOutput.Install(host, platform.Log);
        platform.OnShutdown("audio device", audio.Dispose);
    }

    /// <summary>
    /// The services that take part in play, without a window or a sound card: a replay with no window installs
    /// these alone and plays the same game.
    /// </summary>
    public static void InstallPlay(GameHost host, ScreenShake shake)
    {
        // The desktop's vibration is a shake of the view.
        host.Services.Add(shake);
        ScreenShakeVibrationPlugin.Install(host, shake);

        // Ads are house ads for the game, on the run's seed so a repeated run loads them alike.
        HouseAds.Install(host, (host.Random as SeededRandom)?.Seed ?? 0);
    }
}
