using Trapline.Engine;
using Trapline.Engine.Services.Advertising;
using Trapline.Services;

namespace Trapline.Desktop.Ads;

/// <summary>Puts the house ads in place of the headless network, before the game boots.</summary>
internal static class HouseAds
{
    /// <param name="wait">Waits out a load time; tests hand in one that does not wait.</param>
    public static HouseAdOverlay Install(GameHost host, int seed, Func<TimeSpan, Task>? wait = null)
    {
        var overlay = new HouseAdOverlay(host.Time, host.Pause);
        double failureRate = host.Services.Find<ServiceSettings>()?.AdLoadFailureRate ?? 0d;
        host.Services.Add(overlay);
        host.Services.Add<IAdNetwork>(new HouseAdNetwork(overlay, seed, failureRate, wait));
        host.AddFrameService(overlay);
        return overlay;
    }
}
