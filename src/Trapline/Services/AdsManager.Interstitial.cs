using Trapline.Engine.Services.Advertising;

namespace Trapline.Services;

public sealed partial class AdsManager
{
    public void RequestInterstitialFunc() => WhenOnline(RequestInterstitial);

    /// <summary>Shows the interstitial if the device is online and one has loaded; the level ends call it.</summary>
    public void ShowInterstitialFunc() => WhenOnline(ShowInterstitial);

    public void DestroyInterstitialFunc()
    {
        if (!CanUseAds) return;
        interstitial?.Destroy();
        interstitial = null;
    }

    /// <summary>A new interstitial in place of any earlier one; a failed load is asked for again after a growing wait.</summary>
    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = Sdk.CreateInterstitial(Ids.InterstitialAdUnitId);
        interstitial.Loaded += OnMainThread(HandleInterstitialLoaded);
        interstitial.FailedToLoad += OnMainThread(HandleInterstitialFailedToLoad);
        interstitial.Opening += OnMainThread(HandleInterstitialOpened);
        interstitial.Closed += OnMainThread(HandleInterstitialClosed);
        interstitial.LeavingApplication += OnMainThread(HandleInterstitialLeftApplication);
        interstitial.Load(CreateAdRequest());
    }

    public void ShowInterstitial()
    {
        if (interstitial is { IsLoaded: true }) interstitial.Show();
        else Log("Interstitial is not ready yet");
    }

    public void HandleInterstitialLoaded(object? sender, EventArgs args)
    {
        Log("HandleInterstitialLoaded event received");
        LoadSucceeded(AdKind.Interstitial);
    }

    public void HandleInterstitialFailedToLoad(object? sender, AdErrorEventArgs args)
    {
        Log("HandleInterstitialFailedToLoad event received with message: " + args.Message);
        if (ReferenceEquals(sender, interstitial)) RetryLoad(AdKind.Interstitial, RequestInterstitialFunc);
    }

    public void HandleInterstitialOpened(object? sender, EventArgs args) => Log("HandleInterstitialOpened event received");

    /// <summary>A shown interstitial is used up: the next level end wants a new one.</summary>
    public void HandleInterstitialClosed(object? sender, EventArgs args)
    {
        Log("HandleInterstitialClosed event received");
        RequestInterstitialFunc();
    }

    public void HandleInterstitialLeftApplication(object? sender, EventArgs args) =>
        Log("HandleInterstitialLeftApplication event received");
}
