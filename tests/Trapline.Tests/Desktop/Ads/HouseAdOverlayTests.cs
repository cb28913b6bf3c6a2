/*
 * Tests the overlay that puts house ads on screen: which pointer presses it takes, when it raises
 * an ad's events, and how ads queue. Shown carries an ad from load to open and records its events
 * in one shared list, whose order the tests then compare. Seconds steps the clock and the overlay
 * together, while presses act at once, between frames.
 */
using System.Numerics;
using Trapline.Desktop.Ads;
using Trapline.Engine;
using Trapline.Engine.Services.Advertising;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;

namespace Trapline.Tests.Desktop.Ads;

public sealed class HouseAdOverlayTests
{
    /// <summary>
    /// The layout measures from the top left, so its points are converted to the canvas coordinates
    /// that TakePointerPress expects.
    /// </summary>
    private static readonly Vector2 Close = Canvas.FromTopLeft(HouseAdLayout.CloseCenter);
    private static readonly Vector2 CallToAction = Canvas.FromTopLeft(HouseAdLayout.CallToAction.Center);
    private static readonly Vector2 InBanner = Canvas.FromTopLeft(HouseAdLayout.Banner.Center);
    private static readonly Vector2 MidScreen = Vector2.Zero;

    private readonly GameTime time = new();
    private readonly GamePause pause = new();
    private readonly HouseAdOverlay overlay;
    /// <summary>
    /// This network leaves loads unanswered, so the tests decide when an ad is loaded by calling
    /// ReportLoaded.
    /// </summary>
    private readonly AdvertisingSdk sdk = new(new ScriptedAdNetwork());
    private readonly List<string> events = [];

    public HouseAdOverlayTests() => overlay = new HouseAdOverlay(time, pause);

    private void Seconds(float seconds)
    {
        // Rounded to whole frames at 60 a second: 5.05 seconds is 303 frames.
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
        {
            time.BeginFrame(1f / 60f, paused: false);
            overlay.AfterFrame();
        }
    }

    /// <summary>
    /// Takes an ad through the order it needs: handlers first so that no event is missed, then
    /// load, Show and Open. Returning from here doesn't mean the ad is on screen, as it may be
    /// waiting behind another.
    /// </summary>
    private T Shown<T>(T ad) where T : Ad
    {
        ad.Opening += (_, _) => events.Add(ad.Kind + " opening");
        ad.Closed += (_, _) => events.Add(ad.Kind + " closed");
        if (ad is RewardedAd rewarded) rewarded.UserEarnedReward += (_, r) => events.Add($"reward {r.Amount} {r.Type}");
        ad.Load(new AdRequestBuilder().Build());
        ad.ReportLoaded();
        switch (ad)
        {
            case RewardedAd r: r.Show(); break;
            case InterstitialAd i: i.Show(); break;
        }
        overlay.Open(ad);
        return ad;
    }

    [Fact]
    public void AShownRewardedAd_TakesEveryPress_PaysAtTheEndOfItsCountdown_AndClosesOnTheCross()
    {
        Shown(sdk.CreateRewardedAd("r"));
        Assert.Equal(["Rewarded opening"], events);

        // Presses outside the cross are swallowed so that they can't reach the game beneath, but
        // they neither close the card nor pay, as the unchanged event list shows.
        Assert.True(overlay.TakePointerPress(MidScreen));
        Assert.True(overlay.TakePointerPress(CallToAction));
        Seconds(5.05f);
        Assert.Equal(["Rewarded opening", "reward 1 reward"], events);

        Assert.True(overlay.TakePointerPress(Close));
        Assert.Equal(["Rewarded opening", "reward 1 reward", "Rewarded closed"], events);
        Assert.Null(overlay.Card);
        // With the card gone the same press is no longer taken and is left for the game.
        Assert.False(overlay.TakePointerPress(MidScreen));
    }

    [Fact]
    public void ClosingARewardedAdEarly_PaysNothing()
    {
        Shown(sdk.CreateRewardedAd("r"));
        Seconds(2f);
        overlay.TakePointerPress(Close);
        // Eight seconds in all, well past the countdown, to show that no late reward follows the
        // close.
        Seconds(6f);

        Assert.Equal(["Rewarded opening", "Rewarded closed"], events);
    }

    [Fact]
    public void AnAdShownWhileAnotherIsUp_WaitsItsTurn()
    {
        Shown(sdk.CreateInterstitial("i"));
        Shown(sdk.CreateRewardedAd("r"));
        Assert.Equal(["Interstitial opening"], events);

        // Too early for an interstitial, so this press leaves the first ad up and the second
        // waiting.
        overlay.TakePointerPress(Close);
        Assert.Equal(["Interstitial opening"], events);
        Seconds(2.6f);
        // No frame runs between this press and the check below, so the press itself closes the
        // first ad and opens the next.
        overlay.TakePointerPress(Close);

        Assert.Equal(["Interstitial opening", "Interstitial closed", "Rewarded opening"], events);
        Assert.True(overlay.Card!.IsRewarded);
    }

    [Fact]
    public void TheBanner_TakesPressesOnItsStrip_OnlyWhileLoaded()
    {
        var banner = sdk.CreateBanner("b", AdSize.SmartBanner, AdPosition.Bottom);
        overlay.TrackBanner(banner);
        banner.Load(new AdRequestBuilder().Build());
        // A tracked banner that is still loading shows nothing, so a press on its strip must pass
        // through.
        Assert.False(overlay.TakePointerPress(InBanner));

        banner.ReportLoaded();
        Assert.Same(banner, overlay.VisibleBanner);
        Assert.True(overlay.TakePointerPress(InBanner));
        Assert.False(overlay.TakePointerPress(MidScreen));

        // The ad is destroyed and the overlay is told to forget it; after both, the strip gives
        // its presses back to the game.
        banner.Destroy();
        overlay.Forget(banner);
        Assert.Null(overlay.VisibleBanner);
        Assert.False(overlay.TakePointerPress(InBanner));
    }
}
