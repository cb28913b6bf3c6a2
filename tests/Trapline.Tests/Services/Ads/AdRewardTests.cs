/*
 * Follows a rewarded ad from being shown to its payout, for the different purposes the game
 * records before showing it. AdsGame.ShowRewarded stores the purpose in the UI and shows the ad;
 * the test then reports the reward on that ad and steps a frame, which is when the game acts on
 * it. Results are read from the play manager, the screens, the stored settings and the log. Load
 * counts start at one, from start-up, so a count of 2 means one further rewarded load.
 */
using Trapline.Engine.Services.Advertising;
using Trapline.Progress;
using Trapline.Screens;

namespace Trapline.Tests.Services.Ads;

public sealed class AdRewardTests
{
    private const string RewardLine = "HandleRewardedAdRewarded event received for 10 coins";

    /// <summary>The diamond rewards: the counter ends on the amount and the flying icons credit it, 5 each.</summary>
    [Theory]
    [InlineData(RewardedAdPurpose.Claim3x, 37, 111, "111", 110)]
    [InlineData(RewardedAdPurpose.Claim3x, 100, 300, "300", 300)]
    [InlineData(RewardedAdPurpose.SkinDiamonds, 37, 37, "200", 200)]
    public void DiamondReward_ShowsTheEarnedScreen_CountsUpToTheAmount_AndIconsCreditIt(
        string purpose, int levelDiamonds, int tmpAfter, string counterEnd, int credited)
    {
        // A 3x claim triples the level's diamonds: 37 becomes 111 and the counter ends there, but
        // icons worth 5 each can credit only 110. 100 becomes 300, which divides evenly. The skin
        // reward ends on 200 whatever the level earned and leaves tmpDiamond at 37.
        var ads = AdsGame.Loaded(new Dictionary<string, int> { [ProgressKeys.Diamonds] = 1000 });
        var ui = ads.Game.Ui;
        var play = ads.PlayManager();
        play.tmpDiamond = levelDiamonds;
        // Both are switched on beforehand so that the checks below can tell what each purpose
        // hides.
        ui.levelCompletedScreen.SetActive(true);
        ui.ls_3XClaimBtn.SetActive(true);
        var ad = ads.ShowRewarded(purpose);

        ScriptedAdNetwork.WatchToEnd(ad, AdsGame.Coins);
        ads.Game.Frames(1);
        bool claim = purpose == RewardedAdPurpose.Claim3x;
        Assert.Equal(tmpAfter, play.tmpDiamond);
        Assert.True(ui.earnDiamondsScreen.ActiveSelf);
        // A claim hides its own button and keeps the level-completed screen; the skin reward does
        // the opposite.
        Assert.Equal(!claim, ui.ls_3XClaimBtn.ActiveSelf);
        Assert.Equal(claim, ui.levelCompletedScreen.ActiveSelf);
        Assert.Equal(purpose, ui.RewardedAdString);

        ads.Game.Seconds(1f);
        // The text is compared as a number part way through, to prove it counts up instead of
        // jumping to the end value.
        Assert.True(int.Parse(ui.eds_DiamondText.Value) < int.Parse(counterEnd), "the counter is still running");
        ads.Game.Seconds(4f);
        Assert.Equal(counterEnd, ui.eds_DiamondText.Value);
        Assert.Equal(1000 + credited, ads.Game.Settings.GetInt(ProgressKeys.Diamonds));
        Assert.Equal(1, ads.Lines.Count(RewardLine));
    }

    [Fact]
    public void SkipReward_MovesOnToTheNextLevel_AndClearsThePurpose()
    {
        var ads = AdsGame.Loaded(new Dictionary<string, int> { [ProgressKeys.LvlNo] = 4 });
        var ui = ads.Game.Ui;
        // The start-up overlay is off the screen first: a skip waits for a change of screen under way.
        Assert.True(ads.Game.Runner.Until(() => ui.AcceptsScreenChange, 2f));
        ui.levelFailedScreen.SetActive(true);
        // Kept so the end of the test can tell that another scene has become active.
        var level = ads.Game.Host.Scenes.Active;
        var ad = ads.ShowRewarded(RewardedAdPurpose.Skip);

        ad.ReportUserEarnedReward(AdsGame.Coins);
        ads.Game.Frames(1);
        // The purpose is cleared and the level number stored in the frame that handles the reward,
        // before the screen change has finished.
        Assert.Equal(RewardedAdPurpose.None, ui.RewardedAdString);
        Assert.Equal(5, ads.Game.Settings.GetInt(ProgressKeys.LvlNo));

        ads.Game.Seconds(1.2f);
        Assert.False(ui.levelFailedScreen.ActiveSelf);
        Assert.NotSame(level, ads.Game.Host.Scenes.Active);
    }

    [Theory]
    [InlineData("", "coins", 10d, "HandleRewardedAdRewarded event received for 10 coins")]
    [InlineData("Claim2x", "gems", 2.5d, "HandleRewardedAdRewarded event received for 2.5 gems")]
    public void OtherPurpose_PaysNothing_ButLogsTheReward_AndLoadsTheNextAd(string purpose, string type, double amount, string line)
    {
        // Nonzero balances make both an unwanted credit and an accidental reset visible.
        var ads = AdsGame.Loaded(new Dictionary<string, int> { [ProgressKeys.Diamonds] = 50 });
        var ui = ads.Game.Ui;
        var play = ads.PlayManager();
        play.tmpDiamond = 40;
        var ad = ads.ShowRewarded(purpose);

        ad.ReportUserEarnedReward(new AdReward(type, amount));
        ads.Game.Seconds(4f);

        Assert.Equal(line, ads.AdLines[^1]);
        // The start-up load plus the one that follows a reward, which happens even when nothing is
        // paid.
        Assert.Equal(2, ads.Network.LoadCount(AdKind.Rewarded));
        Assert.False(ui.earnDiamondsScreen.ActiveSelf);
        Assert.Equal(40, play.tmpDiamond);
        Assert.Equal(50, ads.Game.Settings.GetInt(ProgressKeys.Diamonds));
        Assert.Equal(purpose, ui.RewardedAdString);
    }

    [Fact]
    public void OneWatchedAd_IsFollowedByTwoRewardedLoads_OneAfterTheReward_OneAfterClosing()
    {
        var ads = AdsGame.Loaded();
        var watched = ads.ShowRewarded(RewardedAdPurpose.None);

        watched.ReportOpening();
        watched.ReportUserEarnedReward(AdsGame.Coins);
        ads.Game.Frames(1);
        Assert.Equal(2, ads.Network.LoadCount(AdKind.Rewarded));
        // The ad requested after the reward, remembered because closing the watched ad replaces it
        // with yet another one.
        var afterReward = ads.Ads.rewardedAd;

        watched.ReportClosed();
        ads.Game.Frames(1);
        Assert.Equal(3, ads.Network.LoadCount(AdKind.Rewarded));
        Assert.NotSame(afterReward, ads.Ads.rewardedAd);
        Assert.Same(ads.Ads.rewardedAd, ads.Network.Latest<RewardedAd>());
        // The watched ad is dropped without being destroyed, even though two newer ads have taken
        // its place.
        Assert.DoesNotContain(watched, ads.Network.Destroyed);
        // Skips the three loaded lines, one per ad kind, that AdsGame.Loaded leaves in the log.
        Assert.Equal(
            ["HandleRewardedAdOpening event received", RewardLine, "HandleRewardedAdClosed event received"],
            ads.AdLines.Skip(3));
    }

    [Fact]
    public void ARewardReportedTwice_FromTwoThreads_PaysOnce()
    {
        var ads = AdsGame.Loaded();
        var play = ads.PlayManager();
        play.tmpDiamond = 10;
        var ad = ads.ShowRewarded(RewardedAdPurpose.Claim3x);

        // Two reports race before a frame runs, and a third comes after the reward has been
        // handled, so both kinds of duplicate are covered.
        ScriptedAdNetwork.RaiseFromWorkerThreads(
            () => ad.ReportUserEarnedReward(AdsGame.Coins),
            () => ad.ReportUserEarnedReward(AdsGame.Coins));
        ads.Game.Frames(1);
        ad.ReportUserEarnedReward(AdsGame.Coins);
        ads.Game.Frames(1);

        // 10 tripled once is 30; paying a second time would triple it again to 90.
        Assert.Equal(30, play.tmpDiamond);
        Assert.Equal(1, ads.Lines.Count(RewardLine));
        Assert.Equal(2, ads.Network.LoadCount(AdKind.Rewarded));
    }
}
