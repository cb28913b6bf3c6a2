/*
 * Brings a PlayStage to a win or a failure, presses buttons or closes the game at awkward moments,
 * and then checks the stored LvlNo and Diamonds and the screens that are up. WonLevel and
 * FailedLevel reach the end screens, Tap presses through the input queue, and WatchTripleClaim and
 * CloseAndReopen play out an ad and a restart. WatchScreens steps time like Seconds but checks the
 * screens on each frame. LvlNo counts from zero, and a win over ten runners is worth 100 diamonds.
 */
using Trapline.Engine.Services.Advertising;
using Trapline.Engine.UI;
using Trapline.Progress;

namespace Trapline.Tests.Play;

/// <summary>A player who presses the moment a button shows, or keeps pressing through a level's end, loses nothing.</summary>
public sealed class LevelEndPressTests
{
    /// <summary>
    /// Returns on the frame the completed screen turns active, which is later than the win itself,
    /// so a caller's delay counts from the screen. The kills wait for the action button to show, so
    /// that the level is under way.
    /// </summary>
    private static PlayStage WonLevel(out float shownAt)
    {
        var stage = new PlayStage(PlayStage.Uniform(10f, "Axe", "EmptyProps"));
        stage.Play();
        Assert.True(stage.Until(() => stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));
        stage.KillAll();
        Assert.True(stage.Until(() => stage.Ui.levelCompletedScreen.ActiveSelf, 2f));
        shownAt = (float)stage.Host.Time.Time;
        return stage;
    }

    /// <summary>Presses through the input queue, inside the next frame, as a tap does.</summary>
    private static void Tap(PlayStage stage, string button)
    {
        stage.Host.Input.QueueNamedPress(button);
        stage.Frames(1);
    }

    /// <summary>
    /// The delays count from the screen's first frame. Left alone, LvlNo rises two seconds after
    /// the completion starts, so the earlier presses leave before the level has moved on by itself.
    /// </summary>
    [Theory]
    [InlineData("LS_NextLevelBtn", 0f)]
    [InlineData("LS_NextLevelBtn", 0.25f)]
    [InlineData("LS_NextLevelBtn", 1.5f)]
    [InlineData("LS_HomeBtn", 0f)]
    [InlineData("LS_HomeBtn", 0.6f)]
    public void LeavingTheCompletedScreenAtAnyMoment_StoresEveryDiamondOfTheLevelOnce(string button, float after)
    {
        var stage = WonLevel(out _);
        stage.Seconds(after);

        Tap(stage, button);
        // Without this check the test could pass on a press that did nothing, since the level's
        // own payout would reach the same totals.
        Assert.False(stage.Ui.AcceptsScreenChange, "the press started a change of screen");
        // Six seconds let the change of screen and any late payout finish, so a second payment
        // would show in the balance.
        stage.Seconds(6f);

        Assert.Equal(100, stage.Settings.GetInt(ProgressKeys.Diamonds));
        Assert.Equal(1, stage.Settings.GetInt(ProgressKeys.LvlNo));
        Assert.All(stage.Ui.allDiamondsTextList, label => Assert.Equal("100", label.Value));
    }

    [Fact]
    public void TripleClaimTheMomentTheScreenShows_ThenNextAtOnce_StoresTheLevelsDiamondsAndTheClaimsExtraOnce()
    {
        var stage = WonLevel(out _);
        WatchTripleClaim(stage);
        Assert.True(stage.Ui.earnDiamondsScreen.ActiveSelf);

        // Next is tapped on the first frame that accepts a change of screen, which leaves the
        // payouts as little time as possible.
        Assert.True(stage.Until(() => stage.Ui.AcceptsScreenChange, 2f));
        Tap(stage, "LS_NextLevelBtn");
        stage.Seconds(6f);

        // The level's 100 plus the claim's extra 300.
        Assert.Equal(400, stage.Settings.GetInt(ProgressKeys.Diamonds));
        Assert.Equal(1, stage.Settings.GetInt(ProgressKeys.LvlNo));
    }

    /// <summary>
    /// These delays count from the change of phase, not from the screen as in WonLevel. LvlNo rises
    /// at two seconds, so 1.95 closes just before that, 2.3 just after it, and 6 once the payout is
    /// over.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(1.95f)]
    [InlineData(2.3f)]
    [InlineData(6f)]
    public void TheGameClosedAnyMomentAfterTheWin_OpensAgainOnTheNextLevel_WithTheLevelsDiamondsOnce(float closeAfterWin)
    {
        var stage = new PlayStage(PlayStage.Uniform(10f, "Axe", "EmptyProps"));
        stage.Play();
        Assert.True(stage.Until(() => stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));
        stage.KillAll();
        Assert.True(stage.Until(() => stage.Phase == GamePhase.LevelCompleted, 1f));
        stage.Seconds(closeAfterWin);

        var reopened = CloseAndReopen(stage);

        Assert.Equal(1, reopened.Settings.GetInt(ProgressKeys.LvlNo));
        Assert.Equal(100, reopened.Settings.GetInt(ProgressKeys.Diamonds));
        Assert.Equal("LEVEL 2", reopened.Ui.mm_LvlText.Value);
        Assert.All(reopened.Ui.allDiamondsTextList, label => Assert.Equal("100", label.Value));
    }

    [Fact]
    public void TheGameClosedAsATripleClaimPays_KeepsTheLevelTheLevelsDiamondsAndTheClaimsExtra()
    {
        var stage = WonLevel(out _);
        WatchTripleClaim(stage);

        // Only one frame has passed since the reward, too few for icons paying five each to bring
        // in 300, so the extra must not depend on them.
        var reopened = CloseAndReopen(stage);

        Assert.Equal(1, reopened.Settings.GetInt(ProgressKeys.LvlNo));
        Assert.Equal(400, reopened.Settings.GetInt(ProgressKeys.Diamonds));
    }

    /// <summary>Presses the triple claim the moment the ads are in, watches its ad to the end and steps a frame.</summary>
    private static void WatchTripleClaim(PlayStage stage)
    {
        var network = stage.Host.Services.Get<ScriptedAdNetwork>();
        // The loads have to be complete before the tap, or there would be no rewarded ad to show.
        network.CompleteAllLoads();
        Tap(stage, "LS_3XClaimBtn");
        // The last entry in Shows is the ad this tap opened; IsType fails here if the latest one
        // is of another kind.
        ScriptedAdNetwork.WatchToEnd(Assert.IsType<RewardedAd>(network.Shows[^1]), new AdReward("coins", 1));
        stage.Frames(1);
    }

    /// <summary>Closes the game as the window's close does, then starts a new one on what it stored.</summary>
    private static PlayStage CloseAndReopen(PlayStage stage)
    {
        stage.Host.Shutdown();
        // Read after Shutdown, so whatever is stored on closing is carried over. Each key is read
        // as an int, so a setting of another type would need its own handling here.
        var stored = stage.Settings.Keys.ToDictionary(key => key, stage.Settings.GetInt);
        var reopened = new PlayStage(PlayStage.Uniform(10f, "Axe", "EmptyProps"), stored);
        reopened.Frames(2);
        return reopened;
    }

    /// <summary>
    /// Below zero, replay is tapped first and the crowd dies that long afterwards: -0.4 means tap,
    /// 0.4 seconds, kills. From zero up the kills come first. In both orders the win must stand.
    /// </summary>
    [Theory]
    [InlineData(-0.9f)]
    [InlineData(-0.4f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1.2f)]
    public void ReplayTappedAroundTheLastKill_NeverDiscardsTheWin_NorLeavesTheEndScreenOverANewRun(float tapAfterKill)
    {
        var stage = new PlayStage(PlayStage.Uniform(10f, "Axe", "EmptyProps"));
        stage.Play();
        Assert.True(stage.Until(() => stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));
        if (tapAfterKill < 0f)
        {
            Tap(stage, "GP_ReplayBtn");
            stage.Seconds(-tapAfterKill);
            stage.KillAll();
        }
        else
        {
            stage.KillAll();
            stage.Seconds(tapAfterKill);
            Tap(stage, "GP_ReplayBtn");
        }

        WatchScreens(stage, 6f);

        Assert.Equal(1, stage.Settings.GetInt(ProgressKeys.LvlNo));
        Assert.Equal(100, stage.Settings.GetInt(ProgressKeys.Diamonds));
        Assert.Equal(GamePhase.LevelCompleted, stage.Phase);
        Assert.True(stage.Ui.levelCompletedScreen.ActiveSelf);
    }

    [Fact]
    public void ReplayHammeredThroughALevelsEnd_KeepsTheWin()
    {
        var stage = new PlayStage(PlayStage.Uniform(10f, "Axe", "EmptyProps"));
        stage.Play();
        Assert.True(stage.Until(() => stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));
        // At 60 frames a second the presses last 2.5 seconds, and the kills at frame 50 fall about
        // 0.83 seconds in, so replay is pressed on both sides of the win.
        for (int frame = 0; frame < 150; frame++)
        {
            if (frame == 50) stage.KillAll();
            stage.Host.Input.QueueNamedPress("GP_ReplayBtn");
            WatchScreens(stage, 1f / 60f);
        }
        WatchScreens(stage, 5f);

        Assert.Equal(1, stage.Settings.GetInt(ProgressKeys.LvlNo));
        Assert.Equal(100, stage.Settings.GetInt(ProgressKeys.Diamonds));
    }

    [Fact]
    public void ASkipRewardArrivingWhileHomeFades_SkipsTheLevel_AndLeavesThePlayerOnTheMainMenu()
    {
        var stage = new PlayStage(PlayStage.Uniform(3f, "Axe", "EmptyProps"), new Dictionary<string, int> { [ProgressKeys.LvlNo] = 2 });
        var network = stage.Host.Services.Get<ScriptedAdNetwork>();
        network.CompleteAllLoads();
        stage.Play();
        Assert.True(stage.Until(() => stage.Ui.levelFailedScreen.ActiveSelf, 30f));
        Assert.True(stage.Until(() => stage.Ui.AcceptsScreenChange, 2f));

        Tap(stage, "LF_SkipBtn");
        var ad = Assert.IsType<RewardedAd>(network.Shows[^1]);
        // The ad is reported step by step instead of through WatchToEnd, so that the tap on home
        // and half a second of its fade fit between the opening and the reward.
        ad.ReportOpening();
        Tap(stage, "LF_HomeBtn");
        stage.Seconds(0.5f);
        ad.ReportUserEarnedReward(new AdReward("coins", 1));
        ad.ReportClosed();
        WatchScreens(stage, 5f);

        Assert.Equal(3, stage.Settings.GetInt(ProgressKeys.LvlNo));
        Assert.Equal("LEVEL 4", stage.Ui.mm_LvlText.Value);
        Assert.True(stage.Ui.mainScreen.ActiveSelf);
        Assert.False(stage.Ui.gamePlayScreen.ActiveSelf);
        Assert.NotEqual(GamePhase.GamePlay, stage.Phase);
    }

    [Theory]
    [InlineData(false, "LS_NextLevelBtn", "LS_3XClaimBtn")]
    [InlineData(false, "LS_HomeBtn", "LS_3XClaimBtn")]
    [InlineData(true, "LF_RetryBtn", "LF_SkipBtn")]
    [InlineData(true, "LF_HomeBtn", "LF_SkipBtn")]
    public void AVideoButtonTappedJustAfterLeavingTheScreen_ShowsNoAdToPayIntoTheNextScreen(bool failed, string leave, string video)
    {
        var stage = failed ? FailedLevel() : WonLevel(out _);
        var network = stage.Host.Services.Get<ScriptedAdNetwork>();
        network.CompleteAllLoads();
        int shows = network.Shows.Count;

        // The overlay is still faint for the first frames of its fade-in, so a second finger reaches the video button.
        var videoButton = stage.Host.Scenes.FindActive(video)!.GetComponent<Button>()!;
        Tap(stage, leave);
        // The press goes to the button's place on the screen instead of its name, so what lies
        // over it can matter. The button was looked up before the leaving tap, while FindActive
        // could still find it.
        stage.Host.Input.QueuePointerPress(UiInput.CenterOf(videoButton));
        stage.Frames(1);
        // An ad that does show is watched to its end, so that its reward would also upset the
        // checks on screen, diamonds and level below.
        if (network.Shows.Count > shows && network.Shows[^1] is RewardedAd ad)
            ScriptedAdNetwork.WatchToEnd(ad, new AdReward("coins", 1));
        WatchScreens(stage, 6f);

        Assert.False(stage.Ui.earnDiamondsScreen.ActiveSelf, "a reward screen is up after the level-end screen was left");
        Assert.Equal(failed ? 0 : 100, stage.Settings.GetInt(ProgressKeys.Diamonds));
        Assert.Equal(failed ? 2 : 1, stage.Settings.GetInt(ProgressKeys.LvlNo));
        Assert.Equal(shows, network.Shows.Count);
    }

    /// <summary>
    /// Nobody is killed, so the crowd runs to the finish and fails. Unlike WonLevel it also waits
    /// until a change of screen is accepted, so the caller's next tap can take effect.
    /// </summary>
    private static PlayStage FailedLevel()
    {
        var stage = new PlayStage(PlayStage.Uniform(3f, "Axe", "EmptyProps"), new Dictionary<string, int> { [ProgressKeys.LvlNo] = 2 });
        stage.Play();
        Assert.True(stage.Until(() => stage.Ui.levelFailedScreen.ActiveSelf, 30f));
        Assert.True(stage.Until(() => stage.Ui.AcceptsScreenChange, 2f));
        return stage;
    }

    /// <summary>Steps <paramref name="seconds"/>, checking every frame that no end screen or menu lies over a running crowd.</summary>
    private static void WatchScreens(PlayStage stage, float seconds)
    {
        // The small subtraction stops float error from adding a frame: 1/60 of a second must give
        // exactly one, even if the product lands just above 1. Part of a frame is rounded up.
        int frames = (int)MathF.Ceiling(seconds * 60f - 1e-3f);
        var ui = stage.Ui;
        for (int i = 0; i < frames; i++)
        {
            stage.Frames(1);
            // Outside GamePlay these screens have every right to be up, so only running frames are
            // checked.
            if (stage.Phase != GamePhase.GamePlay) continue;
            Assert.False(ui.levelCompletedScreen.ActiveSelf, "the completed screen is over a running level");
            Assert.False(ui.levelFailedScreen.ActiveSelf, "the failed screen is over a running level");
            Assert.False(ui.mainScreen.ActiveSelf, "the main menu is over a running level");
        }
    }
}
