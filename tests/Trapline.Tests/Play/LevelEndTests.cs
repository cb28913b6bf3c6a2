/*
 * Follows what a level's end sets off over time: the phase, the screens, the camera, the
 * interstitial counter and the diamonds flying to the balance. Some tests reach the end by killing
 * the crowd or letting it run to the finish, while others start the manager's routines directly.
 * Timings are pinned by checking just before and just after the expected moment. Payouts are
 * followed by reading the stored Diamonds on each step of an Until whose condition returns false,
 * so it runs for its whole time.
 */
using System.Numerics;
using Trapline.Engine.SceneGraph;
using Trapline.Play;
using Trapline.Progress;

namespace Trapline.Tests.Play;

public sealed class LevelEndTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void KillingAllTen_Pays100AsTwentyIconsOfFive_AndMovesOnALevelTwoSecondsLater()
    {
        var stage = new PlayStage(PlayStage.Uniform(10f, "Axe", "EmptyProps"), new Dictionary<string, int> { ["Diamonds"] = 40 }).AtSteadyPace();
        var ui = stage.Ui;
        stage.Play();
        // Any value other than -1 would do: it shows below that the completion resets the field.
        ui.tmpRandomLvlNo = 27;
        Assert.True(stage.Until(() => ui.gp_ActiveBtn.ActiveSelf, 5f));

        stage.KillAll();
        // By now the phase and the earned text are set but the screen is not up yet; it follows
        // within the next 0.9 seconds.
        stage.Seconds(0.2f);
        Assert.Equal(GamePhase.LevelCompleted, stage.Phase);
        Assert.Equal("100", ui.ls_YouEarnedText.Value);
        Assert.True(ui.ls_3XClaimBtn.ActiveSelf);
        Assert.Equal(-1, ui.tmpRandomLvlNo);
        Assert.False(ui.levelCompletedScreen.ActiveSelf);

        stage.Seconds(0.9f);
        Assert.True(ui.levelCompletedScreen.ActiveSelf);
        Assert.True(ui.LSParticleList[0].ActiveSelf, "the celebration starts with the screen");
        Assert.Equal(0, stage.Settings.GetInt("LvlNo"));

        var steps = new List<int>();
        int balance = stage.Settings.GetInt("Diamonds");
        stage.Until(() =>
        {
            // Records each change of the balance between two looks. Two icons paying at once would
            // appear as a single step of 10 and fail the comparison with twenty fives.
            int now = stage.Settings.GetInt("Diamonds");
            if (now != balance) steps.Add(now - balance);
            balance = now;
            return false;
        }, 3f);

        Assert.Equal(1, stage.Settings.GetInt("LvlNo"));
        Assert.Equal("LEVEL 2", ui.mm_LvlText.Value);
        Assert.Equal(Enumerable.Repeat(5, 20), steps);
        // The 40 stored at the start plus 20 * 5.
        Assert.Equal(140, stage.Settings.GetInt("Diamonds"));
        Assert.All(ui.allDiamondsTextList, label => Assert.Equal("140", label.Value));
        Assert.Equal(0.99902f, ui.ls_ProgressBar.FillAmount, 4);
    }

    [Fact]
    public void LevelNumber_RisesTwoSecondsAfterTheCompletionStarts()
    {
        var stage = new PlayStage(PlayStage.Uniform(3f, "Axe", "EmptyProps")).AtSteadyPace();
        stage.Play();
        Assert.True(stage.Until(() => stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));
        stage.KillAll();
        Assert.True(stage.Until(() => stage.Phase == GamePhase.LevelCompleted, 1f));

        // Stops two frames short of the two seconds, so the rise has to fall within the next two
        // frames.
        stage.Seconds(2f - 2 * Frame);
        Assert.Equal(0, stage.Settings.GetInt("LvlNo"));
        stage.Frames(2);
        Assert.Equal(1, stage.Settings.GetInt("LvlNo"));
    }

    [Fact]
    public void ARunnerStoppingAtTheFinish_FailsAtOnce_TurnsTheCameraToTheFinish_AndShowsTheFailureScreenASecondLater()
    {
        var stage = new PlayStage(PlayStage.Uniform(5f, "Axe", "EmptyProps"), new Dictionary<string, int> { ["LvlNo"] = 3 });
        var ui = stage.Ui;
        stage.Play();
        var finish = stage.Manager.AllPropsList[^1];
        PlayStage.Kill(stage.Runners()[0]);

        // Until returns as soon as the phase changes, so the checks on phase and camera target
        // below see the moment of failure.
        Assert.True(stage.Until(() => stage.Phase != GamePhase.GamePlay, 20f));
        Assert.Equal(GamePhase.LevelFailed, stage.Phase);
        Assert.Equal(4, stage.Manager.propsIndex);
        Assert.Same(finish, stage.Host.Instance<CameraFollow>().target);
        Assert.Equal(new Vector3(2.5f, 1f, 0f), stage.Host.Instance<CameraFollow>().offset);

        // 0.95 and then 0.1 seconds put one check on each side of the one-second mark.
        stage.Seconds(0.95f);
        Assert.False(ui.levelFailedScreen.ActiveSelf);
        stage.Seconds(0.1f);
        Assert.True(ui.levelFailedScreen.ActiveSelf);
        Assert.Equal("1/5", ui.lf_KillText.Value);

        // The camera eases towards its place, so it gets four seconds to come within 0.01 of the
        // finish plus the offset.
        stage.Seconds(4f);
        var camera = stage.Host.Instance<CameraFollow>().Node;
        Assert.True(Vector3.Distance(finish.WorldPosition + new Vector3(2.5f, 1f, 0f), camera.WorldPosition) < 0.01f);
        Assert.Equal(3, stage.Settings.GetInt("LvlNo"));
    }

    [Fact]
    public void FailuresAtTheFinish_ShowThisAttemptsKills_GrowTheFailedBar_AndTakeTheActionButtonAway()
    {
        var stage = new PlayStage(PlayStage.Uniform(5f, "Axe", "EmptyProps"));
        var ui = stage.Ui;
        stage.Play();
        Assert.True(stage.Until(() => ui.gp_ActiveBtn.ActiveSelf, 5f));
        PlayStage.Kill(stage.Runners()[0]);
        PlayStage.Kill(stage.Runners()[1]);

        Assert.True(stage.Until(() => stage.Phase == GamePhase.LevelFailed, 20f));
        Assert.False(ui.gp_ActiveBtn.ActiveSelf);
        // One second passes before the screen shows, and the rest lets the bar grow. The loose
        // precision below allows for a bar still closing in on 2/5 = 0.4 and a marker on 0.4 * 735
        // = 294.
        stage.Seconds(2.5f);
        Assert.True(ui.levelFailedScreen.ActiveSelf);
        Assert.False(ui.gp_ActiveBtn.ActiveSelf);
        Assert.Equal("2/5", ui.lf_KillText.Value);
        Assert.Equal(0.4f, ui.lf_ProgressBar.FillAmount, 2);
        Assert.Equal(294f, ui.lf_KillBG.LocalPosition.X, 0);

        // The retry is failed without a kill: nothing of the first attempt shows.
        var before = stage.Host.Scenes.Active;
        stage.Press("LF_RetryBtn");
        // The retry loads a new scene, so the wait is for the active scene to change; otherwise
        // the next wait would end at once on the first attempt's failure. The ui object taken
        // earlier is still the one read afterwards.
        Assert.True(stage.Until(() => stage.Host.Scenes.Active != before, 3f));
        Assert.True(stage.Until(() => stage.Phase == GamePhase.LevelFailed, 25f));
        stage.Seconds(2.5f);
        Assert.Equal("0/5", ui.lf_KillText.Value);
        Assert.Equal(0f, ui.lf_ProgressBar.FillAmount);
        Assert.Equal(0f, ui.lf_KillBG.LocalPosition.X);
        Assert.False(ui.gp_ActiveBtn.ActiveSelf);
    }

    [Fact]
    public void EveryThirdLevelEnd_ShowsAnInterstitial_OneSecondAfterIt()
    {
        var stage = new PlayStage(PlayStage.Uniform(3f, "Axe", "EmptyProps"));
        var ui = stage.Ui;
        var seen = new List<int>();
        for (int end = 1; end <= 6; end++)
        {
            stage.Phase = GamePhase.GamePlay;
            // Fetched anew on each round, because Reload below replaces the scene it belongs to.
            var manager = stage.Manager;
            manager.StartRoutine(end % 2 == 0 ? manager.LevelCompleteEnum() : manager.LevelFailedEnum());
            seen.Add(ui.adsCounter);
            stage.Seconds(0.95f);
            seen.Add(ui.adsCounter);
            stage.Seconds(0.1f);
            seen.Add(ui.adsCounter);
            stage.Reload();
        }

        // Three readings per level end: at once, after 0.95 seconds and after 1.05. The counter
        // rises as the routine starts, and on every third end it drops from 3 to 0 around the
        // one-second mark, as the ad comes due.
        Assert.Equal([1, 1, 1, 2, 2, 2, 3, 3, 0, 1, 1, 1, 2, 2, 2, 3, 3, 0], seen);
    }

    /// <summary>
    /// Each icon pays five, so 40 icons pay 200. A count of 0 still makes one icon and pays 5, the
    /// same as a count of 1.
    /// </summary>
    [Theory]
    [InlineData(true, 40, 200)]
    [InlineData(false, 1, 5)]
    [InlineData(false, 0, 5)]
    public void IconChain_MakesOneIconPerFrame_EachPayingFiveWhenItReachesTheCounter(bool earnedScreen, int count, int paid)
    {
        var stage = new PlayStage(PlayStage.Uniform(3f, "Axe", "EmptyProps"));
        var ui = stage.Ui;
        (earnedScreen ? ui.earnDiamondsScreen : ui.levelCompletedScreen).SetActive(true);
        var manager = stage.Manager;
        var template = earnedScreen ? ui.eds_DiamondsIconTmp : ui.ls_DiamondsIconTmp;
        var target = template.RequireComponent<Coins>().targetTra;

        manager.StartRoutine(earnedScreen ? manager.createEDSDiomandsEnum(count) : manager.createDiomandsEnum(count));
        stage.Frames(1);
        // Single proves that the icons are not all made at once: after one frame there is one,
        // even when 40 were asked for.
        var first = Assert.Single(IconsOf(template));
        stage.Seconds(0.7f);
        Assert.True(Vector3.Distance(first.WorldPosition, target.WorldPosition) < 3f, "the first icon is on its way to the counter");
        // Nothing is paid while the first icon is still under way, however near the counter it is.
        Assert.Equal(0, stage.Settings.GetInt("Diamonds"));

        var steps = new List<int>();
        int balance = 0;
        stage.Until(() =>
        {
            int now = stage.Settings.GetInt("Diamonds");
            if (now != balance) steps.Add(now - balance);
            balance = now;
            return false;
        }, 3f);

        Assert.Equal(Enumerable.Repeat(5, paid / 5), steps);
        Assert.Empty(IconsOf(template));
    }

    /// <summary>
    /// Finds the live icons among the template's siblings by the name a clone is given, so the
    /// template itself is left out. It needs a template with a parent, and looks only at that
    /// parent's direct children.
    /// </summary>
    private static List<SceneObject> IconsOf(SceneObject template)
    {
        var parent = template.Parent!;
        var icons = new List<SceneObject>();
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Name == template.Name + "(Clone)") icons.Add(parent.GetChild(i));
        return icons;
    }
}
