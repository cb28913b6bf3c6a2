namespace Trapline.Engine.Services.Advertising;

/// <summary>
/// A full-screen ad of one ad unit that pays the user for watching it, shown once. It has no destroy: a finished
/// one is simply dropped for a new one.
/// </summary>
public sealed class RewardedAd : Ad
{
    public const string NotLoadedMessage = "The ad has not loaded";

    internal RewardedAd(IAdNetwork network, string adUnitId) : base(network, AdKind.Rewarded, adUnitId)
    {
    }

    public event EventHandler<AdErrorEventArgs>? FailedToShow;

    public event EventHandler<AdReward>? UserEarnedReward;

    /// <summary>Shows the ad if it has loaded; otherwise raises <see cref="FailedToShow"/> and leaves it as it is.</summary>
    public void Show()
    {
        if (!ShowAd()) FailedToShow?.Invoke(this, new AdErrorEventArgs(NotLoadedMessage));
    }

    /// <summary>The network could not show the ad; one that had started to show is used up.</summary>
    public void ReportFailedToShow(string message)
    {
        Move(AdState.Showing, AdState.Closed);
        FailedToShow?.Invoke(this, new AdErrorEventArgs(message));
    }

    /// <summary>
    /// The user has watched enough to be paid. Networks report it before or after the close, so it counts while the
    /// ad shows and after it has closed; never for an ad that was not shown. Raised as often as the network reports
    /// it: a network may report one view twice, and it is the game that pays once.
    /// </summary>
    public void ReportUserEarnedReward(AdReward reward)
    {
        if (Is(AdState.Showing) || Is(AdState.Closed)) UserEarnedReward?.Invoke(this, reward);
    }

    private protected override AdState PresentedState => AdState.Showing;
}
