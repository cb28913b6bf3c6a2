/*
 * Raises the events of a rewarded ad in different orders, repeatedly and from several threads, and
 * counts what the game pays. AdsGame supplies a game with a scripted ad network, and Raise turns a
 * word from Events into a report on an ad. The reports take effect when the game runs on, so every
 * test advances some frames before it reads the log or the stored values.
 */
using Trapline.Engine.Services.Advertising;
using Trapline.Progress;
using Trapline.Screens;

namespace Trapline.Tests.Services.Ads;

/// <summary>Networks report a watched ad's opening, reward and close in any order, twice over, from any thread: it pays once.</summary>
public sealed class AdEventOrderTests
{
    private const string RewardLine = "HandleRewardedAdRewarded event received for 10 coins";

    /// <summary>
    /// The reward is listed twice on purpose, so that every order contains a duplicate report.
    /// </summary>
    private static readonly string[] Events = ["opening", "reward", "reward", "closed"];

    public static TheoryData<string> EveryOrder()
    {
        var orders = new TheoryData<string>();
        // Four entries have 24 permutations, but swapping the two equal rewards gives the same
        // text, so Distinct leaves 12 cases.
        foreach (var order in Permutations(Events).Select(p => string.Join(" ", p)).Distinct()) orders.Add(order);
        return orders;
    }

    [Theory]
    [MemberData(nameof(EveryOrder))]
    public void AShownAdsReward_PaysOnce_WhetherItComesBeforeOrAfterTheClose(string order)
    {
        var ads = AdsGame.Loaded(new Dictionary<string, int> { [ProgressKeys.Diamonds] = 100 });
        var ad = ads.ShowRewarded(RewardedAdPurpose.SkinDiamonds);

        foreach (var report in order.Split(' ')) Raise(ad, report);
        ads.Game.Seconds(4f);

        Assert.Equal(1, ads.Lines.Count(RewardLine));
        // One payment for this purpose adds 200 to the 100 stored diamonds; paying the duplicate
        // as well would go past 300.
        Assert.Equal(300, ads.Game.Settings.GetInt(ProgressKeys.Diamonds));
    }

    [Fact]
    public void RewardAndCloseRacingOnWorkerThreads_PayEveryAdExactlyOnce()
    {
        var ads = AdsGame.Loaded();
        // The count must equal the round number after every round, so both a lost and a doubled
        // reward are caught in the round where they happen.
        for (int round = 1; round <= 200; round++)
        {
            var ad = ads.ShowRewarded(RewardedAdPurpose.None);
            ScriptedAdNetwork.RaiseFromWorkerThreads([.. Events.Select(report => (Action)(() => Raise(ad, report)))]);
            ads.Game.Frames(1);
            Assert.Equal(round, ads.Lines.Count(RewardLine));
            // Completes the loads that are waiting, so that the next round has an ad to show.
            ads.Network.CompleteAllLoads();
            ads.Game.Frames(1);
        }
    }

    [Fact]
    public void ARewardForAnAdThatNeverShowed_PaysNothing()
    {
        var ads = AdsGame.Loaded();
        // The ad is loaded but was not shown, so its reward report has nothing to pay for.
        ads.Ads.rewardedAd!.ReportUserEarnedReward(AdsGame.Coins);
        ads.Game.Frames(1);
        Assert.Equal(0, ads.Lines.Count(RewardLine));
    }

    [Fact]
    public void ASkipRewardThatArrivesAfterHome_MovesTheLevelOn_ButChangesNoScreen()
    {
        var ads = AdsGame.Loaded(new Dictionary<string, int> { [ProgressKeys.LvlNo] = 4 });
        var game = ads.Game;
        var ui = game.Ui;
        ui.LevelFailed.Show();
        game.Phase = GamePhase.LevelFailed;
        var ad = ads.ShowRewarded(RewardedAdPurpose.Skip);
        ad.ReportOpening();
        // The ad closes without a reward, yet the skip stays owed: the late report below must
        // still count.
        ad.ReportClosed();

        // Home is pressed only when the interface takes a change of screen again.
        Assert.True(game.Runner.Until(() => ui.AcceptsScreenChange, 3f));
        game.Press("LF_HomeBtn");
        game.Seconds(2.5f);
        Assert.True(ui.mainScreen.ActiveSelf);
        Assert.False(ui.LevelFailed.IsShown);
        var level = game.Host.Scenes.Active;
        // Copied into an array now, because a lazy query would read the later state and compare it
        // with itself.
        bool[] screensBefore = [.. ui.Stack.Screens.Select(s => s.IsShown)];

        ad.ReportUserEarnedReward(AdsGame.Coins);
        game.Seconds(2.5f);

        // The level moves from 4 to 5, and the label shows 6 because the stored number counts from
        // 0. The scene object and the phase must be the same as before the reward.
        Assert.Equal(5, game.Settings.GetInt(ProgressKeys.LvlNo));
        Assert.Equal("LEVEL 6", ui.mm_LvlText.Value);
        Assert.Equal(screensBefore, ui.Stack.Screens.Select(s => s.IsShown));
        Assert.Same(level, game.Host.Scenes.Active);
        Assert.Equal(GamePhase.LevelFailed, game.Phase);
        Assert.Equal(RewardedAdPurpose.None, ui.RewardedAdString);
    }

    /// <summary>
    /// A word outside these three raises nothing, so a new entry in Events needs a case here.
    /// </summary>
    private static void Raise(RewardedAd ad, string report)
    {
        switch (report)
        {
            case "opening": ad.ReportOpening(); break;
            case "reward": ad.ReportUserEarnedReward(AdsGame.Coins); break;
            case "closed": ad.ReportClosed(); break;
        }
    }

    /// <summary>
    /// Puts each item in front of every permutation of the others. Items are told apart by
    /// position, so equal items give repeated results, which the caller has to remove.
    /// </summary>
    private static IEnumerable<string[]> Permutations(string[] items) =>
        items.Length <= 1
            ? [items]
            : items.SelectMany((item, i) => Permutations([.. items[..i], .. items[(i + 1)..]]).Select(rest => (string[])[item, .. rest]));
}
