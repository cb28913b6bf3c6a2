/*
 * Checks that ad events raised on other threads are handled on the thread that steps the frames.
 * The worker threads raise loaded events first, then the shown ads' events, and a frame after each
 * batch lets the game handle them. ThreadLogSink records the thread behind each log line, which is
 * how the test sees where a handler ran.
 */
using Trapline.Engine.Services.Advertising;
using Trapline.Screens;

namespace Trapline.Tests.Services.Ads;

public sealed class AdThreadingTests
{
    [Fact]
    public void EventsRaisedOnSeveralThreads_AreEachHandledOnce_OnTheMainThread_AtTheNextFrame()
    {
        var ads = AdsGame.Start();
        var manager = ads.Ads;
        // Taken before any event is raised, because handling a reward or a close can put a new ad
        // in the manager's fields.
        var (banner, interstitial, rewarded) = (manager.bannerView!, manager.interstitial!, manager.rewardedAd!);

        var workers = ScriptedAdNetwork.RaiseFromWorkerThreads(banner.ReportLoaded, interstitial.ReportLoaded, rewarded.ReportLoaded);
        // Raising an event only queues it: nothing is logged until a frame runs.
        Assert.Empty(ads.AdLines);
        ads.Game.Frames(1);

        ads.Game.Ui.RewardedAdString = RewardedAdPurpose.None;
        manager.ShowInterstitialFunc();
        manager.ShowRewardedAdFunc();
        // One thread per ad: a network keeps one ad's events in order, but different ads race each other.
        workers = [.. workers, .. ScriptedAdNetwork.RaiseFromWorkerThreads(
            () =>
            {
                banner.ReportOpening();
                banner.ReportLeavingApplication();
                banner.ReportClosed();
            },
            () =>
            {
                interstitial.ReportOpening();
                interstitial.ReportClosed();
            },
            () =>
            {
                rewarded.ReportOpening();
                rewarded.ReportUserEarnedReward(AdsGame.Coins);
            })];
        ads.Game.Frames(1);

        string[] expected =
        [
            "HandleAdLoaded event received", "HandleInterstitialLoaded event received", "HandleRewardedAdLoaded event received",
            "HandleAdOpened event received", "HandleAdLeftApplication event received", "HandleAdClosed event received",
            "HandleInterstitialOpened event received", "HandleInterstitialClosed event received",
            "HandleRewardedAdOpening event received", "HandleRewardedAdRewarded event received for 10 coins",
        ];
        var handled = ads.Lines.Entries.Where(e => e.Message.StartsWith("Handle", StringComparison.Ordinal)).ToArray();
        // Both sides are sorted because the order between ads depends on the race. A lost or
        // repeated event would still make the lists differ.
        Assert.Equal(expected.Order(), handled.Select(e => e.Message).Order());
        Assert.All(handled, e => Assert.Equal(ads.MainThreadId, e.ThreadId));
        // Without this, the check above could pass simply because the events were raised on the
        // main thread.
        Assert.DoesNotContain(ads.MainThreadId, workers);
    }
}
