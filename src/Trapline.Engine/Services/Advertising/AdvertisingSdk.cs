namespace Trapline.Engine.Services.Advertising;

/// <summary>
/// The game's entry to advertising: initialisation and the ad factories, over whichever <see cref="IAdNetwork"/>
/// the platform installed. Not a static, so every game in a process has its own.
/// </summary>
public sealed class AdvertisingSdk(IAdNetwork network)
{
    public IAdNetwork Network { get; } = network;

    /// <summary>The application id given to <see cref="Initialize"/>; null until then.</summary>
    public string? ApplicationId { get; private set; }

    public bool IsInitialized => ApplicationId != null;

    /// <summary>
    /// Whether the app pauses while it is in the background. Only iOS honours it; elsewhere it is kept and does
    /// nothing.
    /// </summary>
    public bool PauseAppInBackgroundOnIos { get; set; }

    public void Initialize(string applicationId)
    {
        ApplicationId = applicationId;
        Network.Initialize(applicationId);
    }

    public BannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => new(Network, adUnitId, size, position);

    public InterstitialAd CreateInterstitial(string adUnitId) => new(Network, adUnitId);

    public RewardedAd CreateRewardedAd(string adUnitId) => new(Network, adUnitId);
}
