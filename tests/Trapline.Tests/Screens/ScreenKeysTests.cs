/*
 * Drives a test game to one screen after another and checks what the back keys do there. One
 * theory asks ScreenKeys for its action as text, while the other tests tap keys and watch the
 * screens, the pause panel and the pause state. A change of screen takes time and runs behind an
 * overlay, so the tests let about two seconds pass before they judge the new screen or press on
 * it.
 */
using Trapline.Engine.UI;
using Trapline.Progress;
using Trapline.Screens;
using Trapline.Tests.Support;

using static Trapline.Tests.Screens.KeyboardStage;

namespace Trapline.Tests.Screens;

public sealed class ScreenKeysTests
{
    /// <summary>
    /// Starts a level from the menu. The phase check makes a caller fail here, and not further on,
    /// if play was not reached.
    /// </summary>
    private static TestGame Playing()
    {
        var game = MenuReady();
        game.Press("MM_PlayBtn");
        game.Seconds(2.1f);
        Assert.Equal(GamePhase.GamePlay, game.Phase);
        return game;
    }

    private static PausePanel Panel(TestGame game) => game.Find("PauseScreen").RequireComponent<PausePanel>();

    /// <summary>Reaches each screen by the buttons a player would press, then reads what a back key would do there.</summary>
    [Theory]
    [InlineData("main menu", "None")]
    [InlineData("trap gallery", "press TS_HomeBtn")]
    [InlineData("skin shop", "press SS_HomeBtn")]
    [InlineData("not enough diamonds", "press ECS_CloseBtn")]
    [InlineData("playing", "OpenPause")]
    [InlineData("paused", "Resume")]
    [InlineData("new trap", "OpenPause")]
    [InlineData("level completed", "press LS_HomeBtn")]
    [InlineData("level failed", "press LF_HomeBtn")]
    [InlineData("during a change of screen", "None")]
    public void BackKey_DoesWhatTheScreenExpects(string screen, string expected)
    {
        // The trap announcement needs the other start: after MenuReady a press on Play leads to
        // GamePlay, but here it must end in NewUnlockedTrap.
        var game = screen == "new trap" ? TestGame.Started() : MenuReady();
        switch (screen)
        {
            case "trap gallery": game.Press("MM_TrapsBtn"); game.Seconds(2.1f); break;
            case "skin shop": game.Press("MM_SkinsBtn"); game.Seconds(2.1f); break;
            case "not enough diamonds":
                game.Press("MM_SkinsBtn");
                game.Seconds(2.1f);
                game.Press("SK_UnlockRandomBtn");
                game.Frames(1);
                break;
            case "playing": game.Press("MM_PlayBtn"); game.Seconds(2.1f); break;
            // The first Escape opens the pause, which turns the expected answer from OpenPause
            // into Resume.
            case "paused": game.Press("MM_PlayBtn"); game.Seconds(2.1f); Tap(game, Key.Escape); break;
            case "new trap":
                game.Seconds(1.2f);
                game.Press("MM_PlayBtn");
                game.Seconds(2.1f);
                Assert.Equal(GamePhase.NewUnlockedTrap, game.Phase);
                break;
            case "level completed" or "level failed":
                game.Press("MM_PlayBtn");
                game.Seconds(2.1f);
                // Phase and screen are both set by hand, so the case does not depend on playing a
                // level to its end.
                game.Phase = screen == "level completed" ? GamePhase.LevelCompleted : GamePhase.LevelFailed;
                game.Find(screen == "level completed" ? "LevelCompletedScreen" : "LevelFailedScreen").SetActive(true);
                break;
            // Half a second falls inside the change, before the gallery has replaced the menu, so
            // no action may be offered yet.
            case "during a change of screen": game.Press("MM_TrapsBtn"); game.Seconds(0.5f); break;
        }

        var keys = game.Find("Screens").RequireComponent<ScreenKeys>();
        Assert.Equal(expected, keys.Back().ToString());
    }

    [Theory]
    [InlineData(Key.Escape, "MM_TrapsBtn", "TrapScreen")]
    [InlineData(Key.GamepadB, "MM_SkinsBtn", "SkinShopScreen")]
    public void BackKey_GoesHomeThroughTheHomeButtonsHandler_BehindTheOverlay(Key key, string open, string screenName)
    {
        var game = MenuReady();
        game.Press(open);
        game.Seconds(2.1f);
        // Listening starts after the opening press, so the list holds only the presses that the
        // key sets off.
        var pressed = new List<string>();
        game.Host.Input.Pressed += b => pressed.Add(b.Node.Name);

        Tap(game, key);
        // At 0.5 seconds the old screen must still be active; at 1.1 seconds the swap must have
        // happened.
        game.Seconds(0.5f);
        Assert.True(game.Find(screenName).ActiveSelf, "the change runs behind the overlay like a click on Home");
        game.Seconds(0.6f);

        Assert.Single(pressed);
        Assert.EndsWith("_HomeBtn", pressed[0]);
        Assert.True(game.Ui.mainScreen.ActiveSelf);
        Assert.False(game.Find(screenName).ActiveSelf);
    }

    [Fact]
    public void OnTheMainMenu_EscapeDoesNothing()
    {
        var game = MenuReady();
        Tap(game, Key.Escape);
        game.UntilShown(game.Ui.mainScreen);
        Assert.False(Panel(game).IsOpen);
        Assert.False(game.Host.Pause.IsPaused);
    }

    [Fact]
    public void EscapeInALevel_PausesIt_AndEscapeOrStartResumesIt()
    {
        var game = Playing();

        Tap(game, Key.Escape);
        Assert.True(Panel(game).IsOpen);
        Assert.True(game.Host.Pause.IsPaused);
        Tap(game, Key.Escape);
        Assert.False(Panel(game).IsOpen);
        Assert.False(game.Host.Pause.IsPaused);

        Tap(game, Key.GamepadStart);
        Assert.True(Panel(game).IsOpen);
        Tap(game, Key.GamepadStart);
        Assert.False(game.Host.Pause.IsPaused);
    }

    [Fact]
    public void TheNoticeClosesOnEscape_AndTheShopStaysOpen()
    {
        var game = MenuReady();
        game.Press("MM_SkinsBtn");
        game.Seconds(2.1f);
        game.Press("SK_UnlockRandomBtn");
        game.Frames(1);
        Assert.True(game.Ui.enoughCoinsScreen.ActiveSelf);

        Tap(game, Key.Escape);
        // Two seconds are enough for a change to the main menu to finish, so a shop that is still
        // active shows that the key closed the notice alone.
        game.Seconds(2f);
        Assert.False(game.Ui.enoughCoinsScreen.ActiveSelf);
        Assert.True(game.Ui.skinShopScreen.ActiveSelf);
    }
}
