/*
 * Holds the current bottom banner in bannerView, from request to teardown. A request goes through
 * WhenOnline to RequestBanner, which replaces the old view, subscribes the handlers through
 * OnMainThread and starts the load. A loaded banner is reported to LoadSucceeded; a failure goes
 * to RetryLoad with RequestBannerFunc, so a retry passes WhenOnline again.
 */
using Trapline.Engine.Services.Advertising;

namespace Trapline.Services;

public sealed partial class AdsManager
{
    public void RequestBannerFunc() => WhenOnline(RequestBanner);

    public void DestroyBannerFunc()
    {
        if (!CanUseAds) return;
        bannerView?.Destroy();
        bannerView = null;
    }

    /// <summary>A full-width banner at the bottom, in place of any earlier one; requested once per start-up.</summary>
    public void RequestBanner()
    {
        bannerView?.Destroy();
        bannerView = Sdk.CreateBanner(Ids.BannerAdUnitId, AdSize.SmartBanner, AdPosition.Bottom);
        // Handlers are attached before Load, so even an outcome raised during that call reaches
        // them.
        bannerView.Loaded += OnMainThread(HandleAdLoaded);
        bannerView.FailedToLoad += OnMainThread(HandleAdFailedToLoad);
        bannerView.Opening += OnMainThread(HandleAdOpened);
        bannerView.Closed += OnMainThread(HandleAdClosed);
        bannerView.LeavingApplication += OnMainThread(HandleAdLeftApplication);
        bannerView.Load(CreateAdRequest());
    }

    public void HandleAdLoaded(object? sender, EventArgs args)
    {
        Log("HandleAdLoaded event received");
        LoadSucceeded(AdKind.Banner);
    }

    public void HandleAdFailedToLoad(object? sender, AdErrorEventArgs args)
    {
        Log("HandleFailedToReceiveAd event received with message: " + args.Message);
        // A late failure from a view since replaced or destroyed no longer matches bannerView, so
        // it asks for no retry, which would tear down the newer banner.
        if (ReferenceEquals(sender, bannerView)) RetryLoad(AdKind.Banner, RequestBannerFunc);
    }

    public void HandleAdOpened(object? sender, EventArgs args) => Log("HandleAdOpened event received");

    public void HandleAdClosed(object? sender, EventArgs args) => Log("HandleAdClosed event received");

    public void HandleAdLeftApplication(object? sender, EventArgs args) => Log("HandleAdLeftApplication event received");
}
