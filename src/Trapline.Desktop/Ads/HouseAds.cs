using Trapline.Engine;
using Trapline.Engine.Services.Advertising;
using Trapline.Services;

namespace Trapline.Desktop.Ads;

/// <summary>Puts the house ads in place of the headless network, before the game boots.</summary>
internal static class HouseAds
{
    /// <param name="loadTime">Every load's wait in place of the random one; tests take 0 for loads done in a frame.</param>
    public static HouseAdOverlay Install(GameHost host, int seed, TimeSpan? loadTime = null)
    {
        var overlay = new HouseAdOverlay(host.Time, host.Pause);
        double failureRate = host.Services.Find<ServiceSettings>()?.AdLoadFailureRate ?? 0d;
        var network = new HouseAdNetwork(overlay, host.Time, seed, failureRate, loadTime);
        host.Services.Add(overlay);
        host.Services.Add<IAdNetwork>(network);
        host.AddFrameService(network);
        host.AddFrameService(overlay);
        // Presses on an ad come through the game's input queue like any other, so they land at the same point of a frame.
        host.Input.Overlay = overlay;
        return overlay;
    }
}
