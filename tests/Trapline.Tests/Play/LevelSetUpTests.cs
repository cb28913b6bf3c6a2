/*
 * Checks the state a level is built into: its labels, crowd, counters and the screen that
 * announces a new trap. Each test boots the game headless, through TestGame for the prepared
 * levels or through PlayStage when it needs its own crowd size, and then reads the shared UI and
 * the current level's GamePlayManager. The UI outlives a level while the manager belongs to one
 * build, so leftovers on the UI are what a set-up has to clear.
 */
using System.Numerics;
using Trapline.Progress;
using Trapline.Tests.Support;

namespace Trapline.Tests.Play;

public sealed class LevelSetUpTests
{
    [Fact]
    public void SetUp_WritesTheStoredLevelPlusOneAndPlusTwo_IntoEveryLabel()
    {
        // The stored number counts from zero, so 4 is shown as level 5 with level 6 next.
        var game = TestGame.Started(new Dictionary<string, int> { ["LvlNo"] = 4 });
        var ui = game.Ui;

        Assert.All(new[] { ui.gp_CurrLvlText, ui.ls_CurrLvlText, ui.lf_CurrLvlText }, label => Assert.Equal("5", label.Value));
        Assert.All(new[] { ui.gp_NextLvlText, ui.ls_NextLvlText, ui.lf_NextLvlText }, label => Assert.Equal("6", label.Value));
        Assert.Equal("LEVEL 5 COMPLETED", ui.ls_TitleText.Value);
    }

    [Theory]
    [InlineData(12f, 12)]
    [InlineData(10.5f, 11)]
    public void SetUp_SpawnsTheCrowdAroundItsNode_AndStartsEveryCounterAfresh(float characterCount, int spawned)
    {
        // A fraction still adds a runner: 10.5 must give 11, named Character0 to Character10.
        var stage = new PlayStage(PlayStage.Uniform(characterCount, "Axe", "EmptyProps"));
        var ui = stage.Ui;
        // What an earlier attempt left behind.
        ui.gp_KillBG.LocalPosition = new Vector3(300f, ui.gp_KillBG.LocalPosition.Y, 4f);
        ui.lf_KillBG.LocalPosition = new Vector3(500f, ui.lf_KillBG.LocalPosition.Y, 0f);
        ui.gp_ProgressBar.FillAmount = ui.ls_ProgressBar.FillAmount = ui.lf_ProgressBar.FillAmount = 0.7f;
        float markerY = ui.gp_KillBG.LocalPosition.Y;

        stage.Reload();

        var crowd = stage.Manager.allCharacterTra;
        Assert.Equal("AllCharacter", crowd.Name);
        Assert.Equal(spawned, crowd.ChildCount);
        for (int i = 0; i < spawned; i++)
        {
            var runner = crowd.GetChild(i);
            Assert.Equal("Character" + i, runner.Name);
            Assert.InRange(runner.LocalPosition.X, -0.45f, 0.45f);
            Assert.InRange(runner.LocalPosition.Z, -0.45f, 0.45f);
            Assert.Same(stage.Manager.AllPropsList[^1], runner.GetComponent<Trapline.Crowd.Character>()!.finishTra);
        }
        Assert.Equal("0/" + spawned, ui.gp_KillText.Value);
        // Only X and Z go back to zero; the marker keeps the height it had before the reload.
        Assert.Equal(new Vector3(0f, markerY, 0f), ui.gp_KillBG.LocalPosition);
        Assert.Equal(0f, ui.lf_KillBG.LocalPosition.X);
        Assert.All(new[] { ui.gp_ProgressBar, ui.ls_ProgressBar, ui.lf_ProgressBar }, bar => Assert.Equal(0f, bar.FillAmount));
    }

    [Fact]
    public void FirstLaunch_SpawnsTheCrowdIdle_ButAnnouncesNothingAndRunsNothing()
    {
        var game = TestGame.Started();
        var manager = game.Host.Instance<LevelManager>().CurrGamePlayManager;

        // A run in play starts its first stretch after about two seconds, so six would expose one
        // started by mistake.
        game.Seconds(6f);

        Assert.Equal("", game.Phase);
        Assert.Equal(6, manager.allCharacterTra.ChildCount);
        Assert.False(game.Ui.newTrapUnlockedScreen.ActiveSelf);
        Assert.Equal(0, manager.propsIndex);
        Assert.False(manager.startGame);
        Assert.All(Enumerable.Range(0, 6), i => Assert.False(game.Host.Tweens.IsTweening(manager.allCharacterTra.GetChild(i))));
    }

    [Fact]
    public void PlayWithATrapDue_ShowsTheNewTrap_AndStillSpawnsTheWholeCrowd()
    {
        // No trap is stored as unlocked here, unlike in PlayStage, so pressing play leads to the
        // announcement and not to the run.
        var game = TestGame.Started();
        game.Seconds(1.2f);

        game.Press("MM_PlayBtn");
        game.Seconds(1.1f);

        Assert.Equal(GamePhase.NewUnlockedTrap, game.Phase);
        Assert.True(game.Ui.newTrapUnlockedScreen.ActiveSelf);
        Assert.Equal(6, game.Host.Instance<LevelManager>().CurrGamePlayManager.allCharacterTra.ChildCount);
        Assert.False(game.Host.Instance<LevelManager>().CurrGamePlayManager.startGame);
    }
}
