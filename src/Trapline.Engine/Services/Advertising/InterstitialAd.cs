namespace Trapline.Engine.Services.Advertising;

/// <summary>A full-screen ad of one ad unit, shown once.</summary>
public sealed class InterstitialAd : Ad
{
    internal InterstitialAd(IAdNetwork network, string adUnitId) : base(network, AdKind.Interstitial, adUnitId)
    {
    }

    public event EventHandler<EventArgs>? LeavingApplication;

    /// <summary>Shows the ad if it has loaded; otherwise nothing happens.</summary>
    public void Show() => ShowAd();

    public void Destroy() => DestroyAd();

    /// <summary>A press on the showing ad is taking the user out of the game.</summary>
    public void ReportLeavingApplication()
    {
        if (Is(AdState.Showing)) LeavingApplication?.Invoke(this, EventArgs.Empty);
    }

    private protected override AdState PresentedState => AdState.Showing;
}
