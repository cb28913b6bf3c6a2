using Trapline.Engine.SceneGraph;
using Trapline.Engine.Services;
using Trapline.Engine.Services.Advertising;

namespace Trapline.Services;

/// <summary>
/// The one component that talks to the advertising network: a banner for the whole run, an interstitial every
/// third level end, and rewarded ads that pay by the purpose the screens recorded. Started offline it stays inert
/// for its life. The network's events may arrive on any thread; every handler runs on the game's thread.
/// Split by topic: Banner, Interstitial, Rewarded, Reward, Requests, MainThread.
/// </summary>
public sealed partial class AdsManager : Component
{
    public static AdsManager? Instance { get; private set; }

    public BannerAd? bannerView;
    public InterstitialAd? interstitial;
    public RewardedAd? rewardedAd;

    private AdvertisingSdk? sdk;

    // Set on the first frame when the device was online then; the wrappers do nothing without it.
    private bool startedOnline;

    /// <summary>Whether the device reports any network.</summary>
    public bool CheckInternetConnection() => IsOnline;

    private bool IsOnline => Host.Services.Find<NetworkReachability>()?.IsOnline == true;

    // What the wrappers ask: started online, and online now.
    private bool CanUseAds => startedOnline && IsOnline;

    private void WhenOnline(Action operation)
    {
        if (CanUseAds) operation();
    }

    // Created on first use, so a manager that started offline never touches the network.
    private AdvertisingSdk Sdk => sdk ??= new AdvertisingSdk(Host.Services.Get<IAdNetwork>());

    private ServiceSettings Ids => Host.Services.Find<ServiceSettings>() ?? ServiceSettings.Defaults;

    protected override void OnCreate()
    {
        Host.Services.Add(this);
        // The banner stays up for the whole run, and the level scene is rebuilt for every attempt.
        Host.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnFirstFrame()
    {
        if (!IsOnline) return;
        startedOnline = true;
        Sdk.PauseAppInBackgroundOnIos = true;
        Sdk.Initialize(Ids.AdsApplicationId);
        RequestBannerFunc();
        RequestInterstitialFunc();
        RequestRewardedAdFunc();
    }
}
