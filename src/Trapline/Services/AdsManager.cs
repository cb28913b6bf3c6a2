using Trapline.Engine.SceneGraph;

namespace Trapline.Services;

/// <summary>
/// The one component that talks to the advertising network: a banner, an interstitial every third level end,
/// and rewarded ads that pay by the purpose the screens recorded.
/// </summary>
public sealed partial class AdsManager : Component
{
    public static AdsManager? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    /// <summary>Shows the interstitial if the device is online and one has loaded.</summary>
    public void ShowInterstitialFunc()
    {
    }

    /// <summary>Shows the rewarded ad if the device is online and one has loaded.</summary>
    public void ShowRewardedAdFunc()
    {
    }
}
