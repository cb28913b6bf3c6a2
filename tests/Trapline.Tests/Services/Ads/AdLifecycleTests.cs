/*
 * Follows the banner, interstitial and rewarded ads through loading, showing, failing and closing,
 * and checks the log lines written on the way. AdsGame.Start leaves the first loads pending, so a
 * test can decide how they end, while AdsGame.Loaded begins with them complete. The scripted
 * network records loads, shows and destroyed ads, which lets the tests see what the manager asked
 * for. Reports made on an ad are followed by a frame before their log lines are read.
 */
using Trapline.Engine.Services.Advertising;
using Trapline.Screens;

namespace Trapline.Tests.Services.Ads;

public sealed class AdLifecycleTests
{
    [Fact]
    public void ShowsBeforeTheLoadsComplete_SayNotReady_AndShowNothing_ThenShowOnceLoaded()
    {
        var ads = AdsGame.Start();
        ads.Game.Ui.RewardedAdString = RewardedAdPurpose.Claim3x;

        ads.Ads.ShowInterstitialFunc();
        ads.Ads.ShowRewardedAdFunc();
        Assert.Equal(["Interstitial is not ready yet", "Rewarded ad is not ready yet"], ads.AdLines);
        Assert.Empty(ads.Network.Shows);
        // A show that is turned down must leave the purpose in place, since no ad has used it up.
        Assert.Equal(RewardedAdPurpose.Claim3x, ads.Game.Ui.RewardedAdString);

        ads.Network.CompleteAllLoads();
        ads.Game.Frames(1);
        ads.Ads.ShowInterstitialFunc();
        ads.Ads.ShowRewardedAdFunc();
        // The list is compared in order and in full, so the two refused attempts must have left no
        // entry and each ad is shown once.
        Assert.Equal([ads.Ads.interstitial!, ads.Ads.rewardedAd!], ads.Network.Shows);
    }

    [Fact]
    public void FailedLoads_AreLoggedWithTheMessage_AndNotRetried()
    {
        var ads = AdsGame.Start();
        ads.Ads.bannerView!.ReportFailedToLoad("No fill");
        ads.Ads.interstitial!.ReportFailedToLoad("Network error");
        ads.Ads.rewardedAd!.ReportFailedToLoad("Timeout");
        // Lets the three failure reports be handled before the shows are tried, which fixes the
        // order of the lines expected below.
        ads.Game.Frames(1);
        ads.Ads.ShowInterstitialFunc();
        ads.Ads.ShowRewardedAdFunc();
        // Thirty more frames give a retry the chance to appear, if there were one.
        ads.Game.Frames(30);

        Assert.Equal(
        [
            "HandleFailedToReceiveAd event received with message: No fill",
            "HandleInterstitialFailedToLoad event received with message: Network error",
            "HandleRewardedAdFailedToLoad event received with message: Timeout",
            "Interstitial is not ready yet",
            "Rewarded ad is not ready yet",
        ], ads.AdLines);
        // Three is one load for each kind of ad. A higher number would mean that a failure, or a
        // show that was turned down, had started another load.
        Assert.Equal(3, ads.Network.Loads.Count);
    }

    [Fact]
    public void ClosingAShownInterstitial_DestroysIt_AndLoadsANewOne()
    {
        var ads = AdsGame.Loaded();
        // Kept in a variable because closing puts a new ad in the manager's field, and both are
        // needed for the comparison.
        var first = ads.Ads.interstitial!;
        ads.Ads.ShowInterstitialFunc();
        first.ReportOpening();
        first.ReportClosed();
        ads.Game.Frames(1);

        // The three lines skipped are those written when the banner, the interstitial and the
        // rewarded ad finished loading.
        Assert.Equal(["HandleInterstitialOpened event received", "HandleInterstitialClosed event received"], ads.AdLines.Skip(3));
        Assert.Equal(2, ads.Network.LoadCount(AdKind.Interstitial));
        Assert.Contains(first, ads.Network.Destroyed);
        Assert.NotSame(first, ads.Ads.interstitial);
        // The replacement has only begun to load. Showing it at once must therefore be refused, as
        // the last line of the log confirms.
        Assert.Equal(AdState.Loading, ads.Ads.interstitial!.State);

        ads.Ads.ShowInterstitialFunc();
        Assert.Equal("Interstitial is not ready yet", ads.AdLines[^1]);
    }

    /// <summary>Every event the manager listens to, and the exact line its handler writes.</summary>
    [Theory]
    [InlineData(AdKind.Banner, "loaded", "HandleAdLoaded event received")]
    [InlineData(AdKind.Banner, "failed", "HandleFailedToReceiveAd event received with message: oops")]
    [InlineData(AdKind.Banner, "opening", "HandleAdOpened event received")]
    [InlineData(AdKind.Banner, "closed", "HandleAdClosed event received")]
    [InlineData(AdKind.Banner, "left", "HandleAdLeftApplication event received")]
    [InlineData(AdKind.Interstitial, "loaded", "HandleInterstitialLoaded event received")]
    [InlineData(AdKind.Interstitial, "failed", "HandleInterstitialFailedToLoad event received with message: oops")]
    [InlineData(AdKind.Interstitial, "opening", "HandleInterstitialOpened event received")]
    [InlineData(AdKind.Interstitial, "closed", "HandleInterstitialClosed event received")]
    [InlineData(AdKind.Interstitial, "left", "HandleInterstitialLeftApplication event received")]
    [InlineData(AdKind.Rewarded, "loaded", "HandleRewardedAdLoaded event received")]
    [InlineData(AdKind.Rewarded, "failed", "HandleRewardedAdFailedToLoad event received with message: oops")]
    [InlineData(AdKind.Rewarded, "opening", "HandleRewardedAdOpening event received")]
    [InlineData(AdKind.Rewarded, "failedToShow", "HandleRewardedAdFailedToShow event received with message: oops")]
    [InlineData(AdKind.Rewarded, "closed", "HandleRewardedAdClosed event received")]
    public void EachEvent_WritesItsHandlersLine(AdKind kind, string report, string line)
    {
        var ads = AdsGame.Start();
        var manager = ads.Ads;
        // The ad is taken from the manager itself, because the manager's handlers are attached to
        // these objects.
        Ad ad = kind switch
        {
            AdKind.Banner => manager.bannerView!,
            AdKind.Interstitial => manager.interstitial!,
            _ => manager.rewardedAd!,
        };
        int before = 0;
        // Loaded and failed are reports on a load that is still pending, so they go to the ad as
        // it is. The other events belong to an ad that has loaded and, for an interstitial or
        // rewarded ad, been shown; a banner has no such step here.
        if (report is not ("loaded" or "failed"))
        {
            ad.ReportLoaded();
            if (ad is InterstitialAd interstitial) interstitial.Show();
            if (ad is RewardedAd rewarded) rewarded.Show();
            ads.Game.Frames(1);
            // Counts the lines written by the preparation, so that the final check sees only what
            // the event itself adds.
            before = ads.AdLines.Count;
        }

        switch (report)
        {
            case "loaded": ad.ReportLoaded(); break;
            case "failed": ad.ReportFailedToLoad("oops"); break;
            case "opening": ad.ReportOpening(); break;
            case "closed": ad.ReportClosed(); break;
            // The banner has to be matched before the plain case below, whose cast to
            // InterstitialAd would throw for it.
            case "left" when ad is BannerAd banner: banner.ReportLeavingApplication(); break;
            case "left": ((InterstitialAd)ad).ReportLeavingApplication(); break;
            case "failedToShow": ((RewardedAd)ad).ReportFailedToShow("oops"); break;
        }
        ads.Game.Frames(1);

        // Single also fails on a second line, so the event must write its own line and nothing
        // else.
        Assert.Equal(line, Assert.Single(ads.AdLines.Skip(before)));
    }
}
