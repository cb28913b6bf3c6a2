/*
 * Checks what the ad manager does in the game's first frame and how it behaves without a
 * connection. Online, it initialises the network and requests a banner, an interstitial and a
 * rewarded ad, using identifiers from ServiceSettings. Whether it was offline at that frame or
 * goes offline later decides which state its wrapper methods must leave alone. The tests read the
 * scripted network's record of initialisations, loads, shows and destroyed ads, and
 * CallEveryWrapper drives the manager's request, show and destroy calls.
 */
using Trapline.Engine.Services.Advertising;
using Trapline.Services;
using Trapline.Tests.Support;

namespace Trapline.Tests.Services.Ads;

public sealed class AdStartupTests
{
    [Fact]
    public void OnlineStart_InitialisesWithTheApplicationId_ThenLoadsBannerInterstitialAndRewarded_InOrder()
    {
        var ads = AdsGame.Start();

        Assert.Equal([ServiceSettings.DefaultAdsApplicationId], ads.Network.Initializations);
        var loads = ads.Network.Loads;
        // The load order matters to the checks below, which match loads 0, 1 and 2 to the
        // manager's three fields.
        Assert.Equal([AdKind.Banner, AdKind.Interstitial, AdKind.Rewarded], loads.Select(l => l.Ad.Kind));
        Assert.Equal(
            [ServiceSettings.DefaultBannerAdUnitId, ServiceSettings.DefaultInterstitialAdUnitId, ServiceSettings.DefaultRewardedAdUnitId],
            loads.Select(l => l.Ad.AdUnitId));
        Assert.Same(ads.Ads.bannerView, loads[0].Ad);
        Assert.Same(ads.Ads.interstitial, loads[1].Ad);
        Assert.Same(ads.Ads.rewardedAd, loads[2].Ad);
        Assert.Equal((AdSize.SmartBanner, AdPosition.Bottom), (ads.Ads.bannerView!.Size, ads.Ads.bannerView.Position));
        // The loads are requested but not yet completed, so no event has been logged.
        Assert.Empty(ads.AdLines);
    }

    [Fact]
    public void EveryLoad_CarriesAFreshRequest_WithTheSevenSettingsInOrder()
    {
        var ads = AdsGame.Start();
        // Compared as a sequence, so order counts as well as content. Only the extra has a name of
        // its own; the other entries leave it empty.
        AdRequestSetting[] expected =
        [
            new(AdRequestSettingKind.TestDevice, "", "SIMULATOR"),
            new(AdRequestSettingKind.TestDevice, "", ServiceSettings.DefaultAdsTestDeviceId),
            new(AdRequestSettingKind.Keyword, "", "game"),
            new(AdRequestSettingKind.Gender, "", "Male"),
            new(AdRequestSettingKind.Birthday, "", "1985-01-01"),
            new(AdRequestSettingKind.ChildDirectedTreatment, "", "false"),
            new(AdRequestSettingKind.Extra, "color_bg", "9B30FF"),
        ];

        var requests = ads.Network.Loads.Select(l => l.Request).ToArray();
        Assert.All(requests, r => Assert.Equal(expected, r.Settings));
        // Three distinct requests among three loads means none was reused for a second ad.
        Assert.Equal(3, requests.Distinct().Count());
        var request = requests[0];
        Assert.Equal((AdGender.Male, new DateOnly(1985, 1, 1), false), (request.Gender, request.Birthday, request.ChildDirected));
        Assert.Equal("9B30FF", request.Extras["color_bg"]);
    }

    [Fact]
    public void ServiceSettings_ChooseTheIdentifiers()
    {
        var settings = new ServiceSettings
        {
            AdsApplicationId = "app-7",
            BannerAdUnitId = "banner-7",
            InterstitialAdUnitId = "inter-7",
            RewardedAdUnitId = "reward-7",
            AdsTestDeviceId = "device-7",
        };
        var game = new TestGame();
        // The settings must be in place before the first frame, because that is when the ad
        // manager starts and reads them. AdsGame runs that frame in its constructor, so this test
        // builds the game itself.
        game.Host.Services.Add(settings);
        var network = game.Host.Services.Get<ScriptedAdNetwork>();
        game.Frames(1);

        Assert.Equal(["app-7"], network.Initializations);
        Assert.Equal(["banner-7", "inter-7", "reward-7"], network.Loads.Select(l => l.Ad.AdUnitId));
        // The simulator entry stays first; the configured device is added after it.
        Assert.Equal(["SIMULATOR", "device-7"], network.Loads[0].Request.TestDevices);
        // All five identifiers end in -7, so one search shows that none of them reached the log.
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("-7", StringComparison.Ordinal));
    }

    [Fact]
    public void OfflineStart_CreatesNothing_AndStaysInert_EvenOnceTheNetworkReturns()
    {
        var ads = AdsGame.Start(online: false);
        ads.Game.Frames(5);
        // The connection is back before the wrappers are called, so what keeps them idle is the
        // missing start-up, not the offline check.
        ads.Reachability.IsOnline = true;

        CallEveryWrapper(ads);
        ads.Game.Ui.SK_UnlockRandomVideoBtnFunc();
        ads.Game.Frames(2);

        Assert.Empty(ads.Network.Initializations);
        Assert.Empty(ads.Network.Loads);
        Assert.Empty(ads.Network.Shows);
        Assert.Null(ads.Ads.bannerView);
        Assert.Null(ads.Ads.interstitial);
        Assert.Null(ads.Ads.rewardedAd);
        // Not even a "not ready yet" line is written when there was no start-up.
        Assert.Empty(ads.AdLines);
    }

    [Fact]
    public void GoingOfflineLater_MakesEveryWrapperDoNothing()
    {
        var ads = AdsGame.Loaded();
        var (banner, interstitial, rewarded) = (ads.Ads.bannerView, ads.Ads.interstitial, ads.Ads.rewardedAd);
        // The loaded lines from start-up are already there, so the later check is that the count
        // does not grow.
        int lines = ads.AdLines.Count;
        ads.Reachability.IsOnline = false;

        CallEveryWrapper(ads);
        ads.Game.Frames(2);

        // Still the three start-up loads; the request wrappers added none.
        Assert.Equal(3, ads.Network.Loads.Count);
        Assert.Empty(ads.Network.Shows);
        Assert.Empty(ads.Network.Destroyed);
        // The destroy wrappers are blocked as well, so the manager keeps the same three ads.
        Assert.Equal((banner, interstitial, rewarded), (ads.Ads.bannerView, ads.Ads.interstitial, ads.Ads.rewardedAd));
        Assert.Equal(lines, ads.AdLines.Count);
        Assert.False(ads.Ads.CheckInternetConnection());
    }

    /// <summary>
    /// Requests come first, then shows, then destroys, so a wrapper that did act would leave a
    /// trace in the network's loads, shows or destroyed ads.
    /// </summary>
    private static void CallEveryWrapper(AdsGame ads)
    {
        var manager = ads.Ads;
        manager.RequestBannerFunc();
        manager.RequestInterstitialFunc();
        manager.RequestRewardedAdFunc();
        manager.ShowInterstitialFunc();
        manager.ShowRewardedAdFunc();
        manager.DestroyBannerFunc();
        manager.DestroyInterstitialFunc();
    }
}
