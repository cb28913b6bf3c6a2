/*
 * Runs house ads inside a whole game, from the buttons that ask for an ad through the ad manager
 * and the overlay to the reward. Start installs the ads with no load delay and waits until the
 * game accepts input; the last test does the same on a PlayStage so that a level can be won first.
 * Presses and keys are queued on the game's input and take effect in the next frame.
 */
using Trapline.Desktop.Ads;
using Trapline.Engine.Services;
using Trapline.Engine.UI;
using Trapline.Services;
using Trapline.Tests.Play;
using Trapline.Tests.Support;

namespace Trapline.Tests.Desktop.Ads;

public sealed class HouseAdsInGameTests
{
    private static (TestGame Game, HouseAdOverlay Overlay) Start(bool online)
    {
        var game = new TestGame();
        // Must be set before the first frame, since the game may act on reachability as it starts.
        game.Host.Services.Get<NetworkReachability>().IsOnline = online;
        var overlay = HouseAds.Install(game.Host, seed: 1, loadTime: TimeSpan.Zero);
        game.Frames(1);
        // The video buttons take presses once the start-up overlay has faded, as every button does.
        Assert.True(game.Runner.Until(() => game.Ui.AcceptsScreenChange, 2f));
        return (game, overlay);
    }

    [Fact]
    public void AWatchedHouseAd_PaysThroughTheAdManager_AndTheNextOneLoads()
    {
        var (game, overlay) = Start(online: true);
        var ads = game.Host.Instance<AdsManager>();
        // The null-forgiving marks rely on the manager having created all three ads during Start,
        // which holds only when online.
        Assert.True(game.Runner.Until(() => ads.bannerView!.IsLoaded && ads.interstitial!.IsLoaded && ads.rewardedAd!.IsLoaded, 1f));
        game.Frames(1);
        Assert.NotNull(overlay.VisibleBanner);
        // Kept to show below that the manager swaps in a new ad once this one has paid.
        var watched = ads.rewardedAd;

        game.Ui.SK_UnlockRandomVideoBtnFunc();
        Assert.NotNull(overlay.Card);
        // Just past the five-second countdown. The reward screen is already active while the card
        // is still up.
        game.Seconds(5.1f);
        Assert.True(game.Ui.earnDiamondsScreen.ActiveSelf);
        Assert.NotSame(watched, ads.rewardedAd);

        game.Host.Input.QueuePointerPress(Canvas.FromTopLeft(HouseAdLayout.CloseCenter));
        game.Frames(1);
        Assert.Null(overlay.Card);
        // The next ad loads by itself, so lines with "Loaded" are left out, and what remains is
        // the life of the watched ad in order: opened, rewarded, closed.
        Assert.Equal(
        [
            "HandleRewardedAdOpening event received",
            "HandleRewardedAdRewarded event received for 1 reward",
            "HandleRewardedAdClosed event received",
        ], game.Log.Lines.Where(l => l.StartsWith("HandleRewardedAd", StringComparison.Ordinal) && !l.Contains("Loaded")));
    }

    [Fact]
    public void UnderACard_KeysGoToTheCardNotTheGame_AndABackKeyClosesIt()
    {
        var (game, overlay) = Start(online: true);
        var ads = game.Host.Instance<AdsManager>();
        Assert.True(game.Runner.Until(() => ads.rewardedAd!.IsLoaded, 1f));
        game.Ui.SK_UnlockRandomVideoBtnFunc();
        Assert.NotNull(overlay.Card);
        var pressed = new List<string>();
        // Records presses that reach the game's own buttons; none may, even in the frame where the
        // card closes.
        game.Host.Input.Pressed += button => pressed.Add(button.Node.Name);

        // These keys could move the focus or press a button in the game. The card takes both, so
        // the focus stays hidden and the card stays up.
        game.Host.Input.QueueKey(Key.Tab);
        game.Host.Input.QueueKey(Key.Enter);
        game.Frames(1);
        Assert.NotNull(overlay.Card);
        Assert.False(game.Host.Input.Focus.Visible);

        // The countdown has barely begun, but a rewarded card may be closed early, so this works
        // at once.
        game.Host.Input.QueueKey(Key.GamepadB);
        game.Frames(1);
        Assert.Null(overlay.Card);
        Assert.Empty(pressed);
    }

    [Fact]
    public void Offline_NoHouseAdEverLoadsOrShows()
    {
        var (game, overlay) = Start(online: false);
        game.Ui.SK_UnlockRandomVideoBtnFunc();
        game.Host.Instance<AdsManager>().ShowInterstitialFunc();
        game.Seconds(2f);

        Assert.Null(overlay.VisibleBanner);
        Assert.Null(overlay.Card);
        // Offline, the manager doesn't even create a banner, so there is nothing that could load
        // later in this run.
        Assert.Null(game.Host.Instance<AdsManager>().bannerView);
    }

    [Fact]
    public void UnderATripleClaimCard_GameTimeStandsStill_AndTheCountUpAndIconsPlayOnceItCloses()
    {
        // Filled in by the install callback while the stage is being built, so it must not be read
        // before the constructor returns.
        HouseAdOverlay overlay = null!;
        var stage = new PlayStage(PlayStage.Uniform(10f, "Axe", "EmptyProps"),
            install: host => overlay = HouseAds.Install(host, seed: 1, loadTime: TimeSpan.Zero));
        var ads = stage.Host.Instance<AdsManager>();
        // Comparing with true makes a rewarded ad that doesn't exist yet count as not loaded.
        Assert.True(stage.Until(() => ads.rewardedAd?.IsLoaded == true, 1f));
        stage.Play();
        Assert.True(stage.Until(() => stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));
        stage.KillAll();
        stage.Seconds(5f);
        // The 100 diamonds for the level are the base for the amounts below: tripled they make
        // 300, and the total ends at 400.
        Assert.Equal(100, stage.Settings.GetInt("Diamonds"));

        stage.Press("LS_3XClaimBtn");
        Assert.NotNull(overlay.Card);
        double gameTime = stage.Host.Time.Time;
        // The card counts down although game time stands still, so its countdown can't depend on
        // the game clock.
        stage.Seconds(HouseAdCard.RewardSeconds + 3f);
        Assert.True(overlay.Card!.RewardEarned);
        Assert.True(stage.Ui.earnDiamondsScreen.ActiveSelf, "the reward is taken while the card is up");
        // The reward is already granted, but its count-up runs on game time and so waits at 0
        // behind the card.
        Assert.Equal("0", stage.Ui.eds_DiamondText.Value);
        Assert.Equal(100, stage.Settings.GetInt("Diamonds"));
        Assert.Equal(gameTime, stage.Host.Time.Time, 3);

        stage.Host.Input.QueuePointerPress(Canvas.FromTopLeft(HouseAdLayout.CloseCenter));
        stage.Seconds(1f);
        // One second after closing, the count is under way, neither at its start nor at its end;
        // about two seconds in, it has reached 300.
        Assert.NotEqual("0", stage.Ui.eds_DiamondText.Value);
        Assert.NotEqual("300", stage.Ui.eds_DiamondText.Value);
        stage.Seconds(1.1f);
        Assert.Equal("300", stage.Ui.eds_DiamondText.Value);
        stage.Seconds(1f);
        // The stored total changes only after the count-up, going from 100 to 400.
        Assert.Equal(400, stage.Settings.GetInt("Diamonds"));
    }
}
