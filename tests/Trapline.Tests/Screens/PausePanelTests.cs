/*
 * Checks the pause panel and the pause that follows a loss of window focus. Running brings a game
 * into a level with movement under way; tests then open the panel with Escape, or hold and release
 * GamePause.WindowFocus, and compare game time, runner positions, tweens and routine steps before
 * and after. Time passed to Seconds still runs frames during a pause, but the game clock must not
 * move. Losing focus in a level hands over to the panel on return, while on a menu the pause
 * simply ends.
 */
using System.Numerics;
using Trapline.Engine;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;
using Trapline.Play;
using Trapline.Progress;
using Trapline.Screens;
using Trapline.Tests.Services;
using Trapline.Tests.Support;

using static Trapline.Tests.Screens.KeyboardStage;

namespace Trapline.Tests.Screens;

public sealed class PausePanelTests
{
    /// <summary>Into a level and a little way into its run, so runners walk, routines wait and tweens move.</summary>
    private static TestGame Running(TestGame? started = null)
    {
        // A game passed in is used as it is, which lets a test bring one wired to its own sound
        // output.
        var game = MenuReady(started);
        game.Press("MM_PlayBtn");
        game.Seconds(3.5f);
        Assert.Equal(GamePhase.GamePlay, game.Phase);
        return game;
    }

    /// <summary>
    /// Endless by design: it calls step once a frame, so the number of calls shows whether routines
    /// are being resumed.
    /// </summary>
    private static IEnumerator<Wait> EveryFrame(Action step)
    {
        while (true)
        {
            step();
            yield return Wait.NextFrame;
        }
    }

    private static PausePanel Panel(TestGame game) => game.Find("PauseScreen").RequireComponent<PausePanel>();

    /// <summary>
    /// Copies the positions into an array, so a later call can be compared with it to see whether
    /// anyone moved.
    /// </summary>
    private static Vector3[] Runners(TestGame game)
    {
        var crowd = game.Host.Instance<GamePlayManager>().allCharacterTra;
        return Enumerable.Range(0, crowd.ChildCount).Select(i => crowd.GetChild(i).WorldPosition).ToArray();
    }

    [Fact]
    public void WhilePaused_TheLevelStandsStill_AndResumeCarriesOnFromTheSameInstant()
    {
        var game = Running();
        Assert.True(game.Runner.Until(() => game.Ui.gp_ActiveBtn.ActiveInHierarchy, 5f));
        // Firing the trap makes sure there is something in motion for the pause to freeze.
        game.Press("GP_ActiveBtn");
        int resumed = 0;
        game.Ui.StartRoutine(EveryFrame(() => resumed++));
        game.Seconds(0.1f);
        Tap(game, Key.Escape);
        // Taken after Escape, when the pause has begun, so the values must still match three
        // seconds later.
        var (time, runners, tweens, steps) = (game.Host.Time.Time, Runners(game), game.Host.Tweens.Count, resumed);
        Assert.True(tweens > 0, "the run has tweens under way");

        game.Seconds(3f);

        Assert.True(Panel(game).IsOpen);
        Assert.Equal(time, game.Host.Time.Time);
        Assert.Equal(runners, Runners(game));
        Assert.Equal((tweens, steps), (game.Host.Tweens.Count, resumed));

        game.Press("PS_ResumeBtn");
        game.Seconds(0.5f);
        Assert.False(Panel(game).IsOpen);
        Assert.Equal(time + 0.5, game.Host.Time.Time, 1);
        Assert.NotEqual(runners, Runners(game));
        // Half a second at 60 frames a second is 30 steps. An exact match shows that the routine
        // neither lost a step nor caught up on the paused time.
        Assert.Equal(steps + 30, resumed);
    }

    [Fact]
    public void ThePanelTakesEveryPress_SoNothingUnderItFires()
    {
        var game = Running();
        var action = game.Ui.gp_ActiveBtn;
        game.Runner.Until(() => action.ActiveInHierarchy, 5f);
        Tap(game, Key.Escape);

        // PressByName returns false when the press is not taken, as here with the panel over both
        // buttons.
        Assert.False(game.Host.Input.PressByName("GP_ReplayBtn"));
        Assert.False(game.Host.Input.PressByName("GP_ActiveBtn"));
        Tap(game, Key.Space);
        // Firing the trap hides its button, so a button that is still active shows that Space did
        // not get through.
        Assert.True(action.ActiveSelf, "the action button was not pressed under the panel");
        Assert.True(Panel(game).IsOpen);
    }

    [Fact]
    public void Home_LeavesTheLevelForTheMenu_WhereTheRebuiltLevelStandsIdle()
    {
        var game = Running();
        int level = game.Settings.GetInt(ProgressKeys.LvlNo);
        var before = game.Host.Scenes.Active;
        Tap(game, Key.Escape);

        game.Press("PS_HomeBtn");
        // The pause and the phase are cleared by the press itself, before the overlay has brought
        // up the menu.
        Assert.False(game.Host.Pause.IsPaused);
        Assert.Equal(GamePhase.None, game.Phase);
        game.UntilShown(game.Ui.mainScreen);
        Assert.False(game.Ui.gamePlayScreen.ActiveSelf);
        // Leaving through the panel rebuilds the level, unlike going home from an end screen,
        // which keeps it.
        Assert.NotSame(before, game.Host.Scenes.Active);
        Assert.Equal(level, game.Settings.GetInt(ProgressKeys.LvlNo));
        var runners = Runners(game);
        game.Seconds(2f);
        // With the phase back to None the new crowd must not set off behind the menu.
        Assert.Equal(runners, Runners(game));

        game.Press("MM_PlayBtn");
        game.Seconds(2.1f);
        Assert.Equal(GamePhase.GamePlay, game.Phase);
    }

    [Fact]
    public void LosingTheWindowFocus_PausesAndSilences_AndALevelWaitsOnThePanelOnReturn()
    {
        var (game, output) = ListeningGame.Start(TrapsOfTheFirstLevelsSeen);
        Running(game);
        double time = game.Host.Time.Time;

        game.Host.Pause.Hold(GamePause.WindowFocus);
        game.Seconds(1f);
        Assert.True(output.Muted);
        Assert.Equal(time, game.Host.Time.Time);

        game.Host.Pause.Release(GamePause.WindowFocus);
        game.Frames(1);
        // The panel opens within a frame of focus returning and keeps the game paused, so the
        // clock has not moved between the two holds.
        Assert.True(Panel(game).IsOpen);
        Assert.True(game.Host.Pause.IsPaused);
        Assert.Equal(time, game.Host.Time.Time);
        game.Press("PS_ResumeBtn");
        game.Frames(1);
        // The sound comes back only once Resume has ended the last hold.
        Assert.False(output.Muted);
    }

    [Fact]
    public void OnAMenu_AFocusLossPausesOnly_WhileTheWindowIsAway()
    {
        var game = TestGame.Started();
        game.Seconds(1.2f);
        game.Host.Pause.Hold(GamePause.WindowFocus);
        game.Seconds(1f);
        game.Host.Pause.Release(GamePause.WindowFocus);
        game.Frames(1);

        // Outside a level there is no run to protect, so releasing the focus hold must leave no
        // panel and no pause behind.
        Assert.False(Panel(game).IsOpen);
        Assert.False(game.Host.Pause.IsPaused);
        Assert.True(game.Ui.mainScreen.ActiveSelf);
    }
}
