/*
 * Checks keyboard play through the focus ring: which buttons are in it, how Tab and the arrows
 * move it, and when it disappears. Tests start from KeyboardStage.MenuReady and send keys with
 * Tap, which runs one frame after each key, so the focus can be read straight afterwards. The
 * later tests carry this into a level, where Enter must not reach a hidden or unintended button,
 * and through the screens with keys alone.
 */
using Trapline.Engine.UI;
using Trapline.Progress;
using Trapline.Tests.Support;

using static Trapline.Tests.Screens.KeyboardStage;

namespace Trapline.Tests.Screens;

public sealed class FocusRingTests
{
    /// <summary>
    /// Null means that no button has the ring.
    /// </summary>
    private static string? Focused(TestGame game) => game.Host.Input.Focus.Focused?.Node.Name;

    [Fact]
    public void TheMainMenusRing_ReadsRowsTopToBottom_EachLeftToRight()
    {
        var game = MenuReady();
        // The order follows position on screen: Sound and Haptic share the top row, Play has its
        // own, and Traps and Skins share the last.
        Assert.Equal(["MM_SoundBtn", "MM_HapticBtn", "MM_PlayBtn", "MM_TrapsBtn", "MM_SkinsBtn"],
            game.Host.Input.Focus.Order().Select(b => b.Node.Name));
    }

    [Fact]
    public void Tab_StartsOnThePreferredButton_StepsInOrderAndWraps_AndShiftTabGoesBack()
    {
        var game = MenuReady();
        Assert.Null(Focused(game));

        Tab(Key.Tab, "MM_PlayBtn");
        Tab(Key.Tab, "MM_TrapsBtn");
        Tab(Key.Tab, "MM_SkinsBtn");
        Tab(Key.Tab, "MM_SoundBtn");
        Tab(Key.BackTab, "MM_SkinsBtn");

        // Reads game from the enclosing test, so each call continues from where the last one left
        // the ring.
        void Tab(Key key, string expected)
        {
            Tap(game, key);
            Assert.Equal(expected, Focused(game));
        }
    }

    /// <summary>
    /// Tab first puts the ring on Play, and each row then takes two arrows. In the last row Left
    /// reaches Traps, and a second Left finds nothing further that way, so the ring stays.
    /// </summary>
    [Theory]
    [InlineData(Key.Down, "MM_TrapsBtn", Key.Right, "MM_SkinsBtn")]
    [InlineData(Key.Up, "MM_HapticBtn", Key.Left, "MM_SoundBtn")]
    [InlineData(Key.Left, "MM_TrapsBtn", Key.Left, "MM_TrapsBtn")]
    public void Arrows_MoveToTheNearestButtonThatWay(Key arrow, string expected, Key then, string expectedThen)
    {
        var game = MenuReady();
        Tap(game, Key.Tab, arrow);
        Assert.Equal(expected, Focused(game));
        Tap(game, then);
        Assert.Equal(expectedThen, Focused(game));
    }

    [Fact]
    public void ButtonsUnderAPopUpOrTheLoadingOverlay_AreOutOfTheRing()
    {
        var game = MenuReady();
        game.Press("MM_SkinsBtn");
        // Half a second in, the overlay is still fading in over the menu, so no button can be
        // reached.
        game.Seconds(0.5f);
        Assert.Empty(game.Host.Input.Focus.Order());

        game.Seconds(1.6f);
        // The store holds no diamonds against a price of 500, so this opens the not-enough-coins
        // pop-up, whose close button is then the whole ring.
        game.Press("SK_UnlockRandomBtn");
        game.Seconds(0.5f);
        Assert.Equal(["ECS_CloseBtn"], game.Host.Input.Focus.Order().Select(b => b.Node.Name));
    }

    [Fact]
    public void ThePointerMoving_HidesTheRing_AndAVanishedButtonTakesItAway()
    {
        var game = MenuReady();
        Tap(game, Key.Tab);
        // The position is irrelevant here; reporting the pointer as moved is what hides the ring.
        game.Host.Input.SetPointer(System.Numerics.Vector2.Zero, moved: true);
        game.Frames(1);
        Assert.Null(Focused(game));

        Tap(game, Key.Tab);
        // Switching off the whole screen takes the focused Play button with it.
        game.Ui.mainScreen.SetActive(false);
        game.Frames(1);
        Assert.Null(Focused(game));
    }

    [Fact]
    public void EnterMashedBetweenStretches_NeverReachesReplay()
    {
        var game = MenuReady();
        game.Press("MM_PlayBtn");
        game.Seconds(2.1f);
        Assert.False(game.Ui.gp_ActiveBtn.ActiveInHierarchy, "between stretches");
        var level = game.Host.Scenes.Active;

        // Each Tap runs one frame, so this keeps pressing Enter for about two seconds, longer than
        // a replay would need to reload the scene.
        for (int i = 0; i < 120; i++) Tap(game, Key.Enter);

        Assert.Same(level, game.Host.Scenes.Active);
        Assert.Null(Focused(game));
    }

    /// <summary>Menu, gallery, shop, a level with a pause and its trap, and home again, with keys alone.</summary>
    [Fact]
    public void EveryScreen_CanBePlayedWithKeysAlone()
    {
        var game = MenuReady();

        // The first Tab lands on Play and the second on Traps, which Enter then opens.
        Tap(game, Key.Tab, Key.Tab, Key.Enter);
        game.Seconds(2.1f);
        Assert.True(game.Ui.trapScreen.ActiveSelf);
        Tap(game, Key.Escape);
        game.Seconds(2.1f);
        Assert.True(game.Ui.mainScreen.ActiveSelf);

        Tap(game, Key.Tab, Key.Tab, Key.Tab, Key.Enter);
        game.Seconds(2.1f);
        Assert.True(game.Ui.skinShopScreen.ActiveSelf);
        // With no ring showing, Enter only puts it on the preferred button and buys nothing.
        Tap(game, Key.Enter);
        Assert.Equal("SK_UnlockRandomBtn", Focused(game));
        Tap(game, Key.Escape);
        game.Seconds(2.1f);
        Assert.True(game.Ui.mainScreen.ActiveSelf);

        // Enter with no ring shows it on Play; the second press plays.
        Tap(game, Key.Enter, Key.Enter);
        game.Seconds(2.1f);
        Assert.Equal(GamePhase.GamePlay, game.Phase);
        Assert.True(game.Runner.Until(() => game.Ui.gp_ActiveBtn.ActiveInHierarchy, 6f));
        // Space fires the trap without the ring being on its button.
        Tap(game, Key.Space);
        Assert.False(game.Ui.gp_ActiveBtn.ActiveSelf, "Space fired the trap");

        // Escape opens the pause panel, and this first Enter only shows the ring on Resume. Down
        // then moves off Resume, so the next Enter goes home.
        Tap(game, Key.Escape, Key.Enter);
        Assert.Equal("PS_ResumeBtn", Focused(game));
        Tap(game, Key.Down, Key.Enter);
        game.Seconds(2.1f);
        Assert.True(game.Ui.mainScreen.ActiveSelf);
        Assert.False(game.Host.Pause.IsPaused);
    }
}
