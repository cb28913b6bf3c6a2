/*
 * Checks how the buttons move the game between menu, level, gallery, shop and end screens. A
 * change of screen runs under the loading overlay: it fades in for about a second, the switch
 * happens while it covers the view, and it fades out for about another. Most tests therefore press
 * a button, step to just before or after the switch, and compare screens, phase and the active
 * scene object, where a different object means the level was rebuilt. The last tests press while
 * the overlay is up and expect nothing extra to happen.
 */
using System.Numerics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;
using Trapline.Progress;
using Trapline.Tests.Support;

namespace Trapline.Tests.Screens;

public sealed class NavigationTests
{
    // The first two levels' traps are already unlocked, so a reload goes straight into play rather than
    // stopping at the new-trap screen (whose own flow the trap unlock tests cover).
    private static readonly Dictionary<string, int> TrapsOfTheFirstLevelsSeen = new() { ["TrapsNo1"] = 1, ["TrapsNo2"] = 1 };

    private static TestGame MenuReady()
    {
        var game = TestGame.Started(TrapsOfTheFirstLevelsSeen);
        // The launch overlay takes about a second to fade, and until it has mostly gone the menu
        // does not take presses.
        game.Seconds(1.2f);
        return game;
    }

    [Fact]
    public void Play_SwitchesToTheLevelBehindTheOverlay_AndRebuildsTheLevelScene()
    {
        var game = MenuReady();
        var ui = game.Ui;
        var menuLevel = game.Host.Scenes.Active;

        game.Press("MM_PlayBtn");
        // Stops just short of the switch at about one second; the 0.2 seconds further on land just
        // past it.
        game.Seconds(0.9f);
        Assert.True(ui.mainScreen.ActiveSelf, "nothing visible changes while the overlay fades in");
        Assert.True(ui.loadingScreenBG.Color.A > 0.99f);
        Assert.Equal("", game.Phase);

        game.Seconds(0.2f);
        Assert.False(ui.mainScreen.ActiveSelf);
        Assert.True(ui.gamePlayScreen.ActiveSelf);
        Assert.Equal(GamePhase.GamePlay, game.Phase);
        // A new scene object shows that the level was reloaded, though its build index is the
        // same.
        Assert.NotSame(menuLevel, game.Host.Scenes.Active);
        Assert.Equal(TraplineGame.LevelSceneIndex, game.Host.Scenes.Active!.BuildIndex);

        game.Seconds(1f);
        Assert.True(ui.loadingScreenBG.Color.A < 0.01f);
    }

    [Theory]
    [InlineData("MM_TrapsBtn", "TrapScreen", "TS_HomeBtn")]
    [InlineData("MM_SkinsBtn", "SkinShopScreen", "SS_HomeBtn")]
    public void MenuScreen_OpensAndComesHome_BehindTheOverlay_WithoutReloading(string open, string screenName, string home)
    {
        var game = MenuReady();
        var ui = game.Ui;
        var screen = game.Find(screenName);
        var level = game.Host.Scenes.Active;

        game.Press(open);
        double pressed = game.Host.Time.Time;
        Assert.True(game.Runner.Until(() => screen.ActiveSelf, 2f));
        // Both numbers are rounded to one decimal place, so the switch may come a frame or so
        // either side of one second.
        Assert.Equal(1.0, game.Host.Time.Time - pressed, 1);
        Assert.False(ui.mainScreen.ActiveSelf);
        Assert.True(ui.loadingScreenBG.Color.A > 0.85f, "the switch happens under the overlay");
        game.Seconds(1.1f);
        Assert.True(ui.loadingScreenBG.Color.A < 0.01f);

        game.Press(home);
        game.Seconds(0.5f);
        // Half a second after the press the overlay is already dense, but the old screen stays on
        // until the switch.
        Assert.True(screen.ActiveSelf);
        Assert.True(ui.loadingScreenBG.Color.A > 0.9f);
        game.Seconds(0.6f);
        Assert.False(screen.ActiveSelf);
        Assert.False(ui.gamePlayScreen.ActiveSelf);
        Assert.True(ui.mainScreen.ActiveSelf);
        // The gallery and the shop leave the level behind the menu alone, so it must be the very
        // same scene object.
        Assert.Same(level, game.Host.Scenes.Active);
        Assert.Equal("", game.Phase);
    }

    /// <summary>
    /// Replay is pressed during play, so its row has no end screen to close.
    /// </summary>
    [Theory]
    [InlineData("GP_ReplayBtn", null, GamePhase.GamePlay)]
    [InlineData("LS_NextLevelBtn", "LevelCompletedScreen", GamePhase.LevelCompleted)]
    [InlineData("LF_RetryBtn", "LevelFailedScreen", GamePhase.LevelFailed)]
    public void ReloadingButtons_RebuildTheLevel_InPlay(string button, string? endScreenName, string phaseBefore)
    {
        var game = InLevel(endScreenName, phaseBefore);
        var level = game.Host.Scenes.Active;

        game.Press(button);
        game.Seconds(1.05f);

        Assert.Equal(GamePhase.GamePlay, game.Phase);
        Assert.NotSame(level, game.Host.Scenes.Active);
        Assert.True(game.Ui.gamePlayScreen.ActiveSelf);
        Assert.False(game.Ui.mainScreen.ActiveSelf);
        if (endScreenName != null) Assert.False(game.Find(endScreenName).ActiveSelf);
        // The end state was set by hand in InLevel, so this shows that none of these buttons moves
        // the stored level on by itself.
        Assert.Equal(0, game.Settings.GetInt("LvlNo"));
    }

    [Theory]
    [InlineData("LS_HomeBtn", "LevelCompletedScreen", GamePhase.LevelCompleted)]
    [InlineData("LF_HomeBtn", "LevelFailedScreen", GamePhase.LevelFailed)]
    public void EndScreenHome_ShowsTheMenu_KeepingThePhaseAndTheLevel(string button, string endScreenName, string phase)
    {
        var game = InLevel(endScreenName, phase);
        var level = game.Host.Scenes.Active;

        game.Press(button);
        game.Seconds(1.05f);

        Assert.True(game.Ui.mainScreen.ActiveSelf);
        Assert.False(game.Ui.gamePlayScreen.ActiveSelf);
        Assert.False(game.Find(endScreenName).ActiveSelf);
        // Going home from an end screen resets nothing: the phase still names the finished level
        // until something reloads it.
        Assert.Equal(phase, game.Phase);
        Assert.Same(level, game.Host.Scenes.Active);
    }

    [Fact]
    public void Skip_StoresTheNextLevelAtOnce_ThenReloadsIntoPlay()
    {
        var game = InLevel("LevelFailedScreen", GamePhase.LevelFailed);
        var level = game.Host.Scenes.Active;

        // Runs the skip routine directly, because pressing LF_SkipBtn only records the purpose of
        // the rewarded ad.
        game.Ui.StartRoutine(game.Ui.LF_SkipBtnEnum());
        // No frame has run yet, so the level must be stored in the routine's first step, before
        // its wait. Index 1 reads LEVEL 2.
        Assert.Equal(1, game.Settings.GetInt("LvlNo"));
        Assert.Equal("LEVEL 2", game.Ui.mm_LvlText.Value);
        Assert.Same(level, game.Host.Scenes.Active);

        game.Seconds(1.05f);
        Assert.False(game.Ui.levelFailedScreen.ActiveSelf);
        Assert.True(game.Ui.gamePlayScreen.ActiveSelf);
        Assert.Equal(GamePhase.GamePlay, game.Phase);
        Assert.NotSame(level, game.Host.Scenes.Active);
        Assert.Equal(1, game.Settings.GetInt("LvlNo"));
    }

    [Fact]
    public void RewardedButtons_RecordTheirPurpose_AndChangeNoScreen()
    {
        var game = InLevel("LevelCompletedScreen", GamePhase.LevelCompleted);

        game.Press("LS_3XClaimBtn");
        Assert.Equal("Claim3x", game.Ui.RewardedAdString);
        // Swaps the end screens by hand so that the skip button is on an active screen for its
        // press.
        game.Ui.levelCompletedScreen.SetActive(false);
        game.Ui.levelFailedScreen.SetActive(true);
        game.Press("LF_SkipBtn");
        // Long enough for a screen change to have happened, had either press begun one.
        game.Seconds(1.5f);

        Assert.Equal("Skip", game.Ui.RewardedAdString);
        Assert.True(game.Ui.levelFailedScreen.ActiveSelf);
        Assert.Equal(0, game.Settings.GetInt("LvlNo"));
    }

    /// <summary>Played into a level (Play and its fade done), optionally ended with an end screen over it.</summary>
    private static TestGame InLevel(string? endScreenName, string phase)
    {
        var game = MenuReady();
        game.Press("MM_PlayBtn");
        // Covers the whole change of screen, about one second in and one out, so the level accepts
        // presses again.
        game.Seconds(2.1f);
        // Sets the phase and the end screen directly, without playing to a win or a loss, so no
        // progress is stored.
        game.Phase = phase;
        if (endScreenName != null) game.Find(endScreenName).SetActive(true);
        return game;
    }

    [Fact]
    public void EveryButton_HasAUniqueName()
    {
        var game = TestGame.Started();
        var names = new List<string>();
        Collect(game.Ui.Node, names);

        // Tests find and press buttons by name, so a shared name would make it unclear which one
        // is meant. A failure lists the repeated names.
        Assert.Empty(names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Contains("GP_ActiveBtn", names);
        Assert.Contains("SS_SkinBtn18", names);
        Assert.Contains("EDS_CloseBtn", names);
    }

    /// <summary>
    /// Walks the tree depth first without looking at active state, so buttons on hidden screens are
    /// collected too.
    /// </summary>
    private static void Collect(SceneObject node, List<string> names)
    {
        if (node.GetComponent<Button>() != null) names.Add(node.Name);
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), names);
    }

    [Theory]
    [InlineData(0.1f, false)] // the overlay still half covers the menu
    [InlineData(0.3f, true)] // the menu shows plainly, though the fade has most of its second to run
    public void AtLaunch_APointerPressOnPlay_IsTakenOnceTheOverlayShowsTheMenuPlainly(float afterLaunch, bool taken)
    {
        var game = new TestGame(TrapsOfTheFirstLevelsSeen);
        game.Seconds(afterLaunch);
        var play = game.Find("MM_PlayBtn").GetComponent<UIRect>()!;

        // Goes in as a pointer press at the button's centre, so the overlay lying over that point
        // can catch it.
        game.Host.Input.QueuePointerPress(play.GetCanvasRect().Center);
        game.Seconds(1.2f);

        Assert.Equal(taken, game.Ui.gamePlayScreen.ActiveSelf);
        Assert.Equal(!taken, game.Ui.mainScreen.ActiveSelf);
    }

    [Fact]
    public void ASecondFingerJustAfterLeavingTheShop_IsCaughtByTheOverlay_AndBuysNothing()
    {
        // 600 diamonds cover the price of 500, so a press that reached the unlock button would
        // spend them and fail the test.
        var game = TestGame.Started(new Dictionary<string, int> { ["Diamonds"] = 600, ["UnlockRandomValue"] = 500, ["SkinsNo1"] = 1 });
        Assert.True(game.Runner.Until(() => game.Ui.AcceptsScreenChange, 3f));
        game.Press("MM_SkinsBtn");
        game.UntilShown(game.Ui.skinShopScreen);
        Vector2 Centre(string name) => UiInput.CenterOf(game.Find(name).GetComponent<Button>()!);

        // The home press starts the change of screen, and the two presses on unlock follow one
        // frame apart while the shop is still showing.
        game.Host.Input.QueuePointerPress(Centre("SS_HomeBtn"));
        game.Frames(1);
        game.Host.Input.QueuePointerPress(Centre("SK_UnlockRandomBtn"));
        game.Frames(1);
        game.Host.Input.QueuePointerPress(Centre("SK_UnlockRandomBtn"));
        game.Seconds(2.5f);

        Assert.True(game.Ui.mainScreen.ActiveSelf);
        Assert.Equal(600, game.Settings.GetInt(ProgressKeys.Diamonds));
        // Range(2, 17) runs from skin 2 to skin 18, leaving out skin 1, which is owned from the
        // start.
        Assert.Equal(0, Enumerable.Range(2, 17).Count(n => game.Settings.GetInt("SkinsNo" + n) == 1));
    }

    [Fact]
    public void PressesDuringAChangeOfScreen_AreIgnored_SoOneClickNeverReloadsTwice()
    {
        var game = MenuReady();
        // Counts scene loads by their log line, so a change to that wording must be made here too.
        int LevelLoads() => game.Log.Count("Scene \"Level\" loaded (build index 1)");
        int before = LevelLoads();

        game.Press("MM_PlayBtn");
        game.Seconds(0.5f);
        // Calls the button's function directly, so it is the function itself that must refuse
        // during a change of screen.
        game.Ui.MM_PlayBtnFunc();
        // Just after the switch, while the overlay still half covers the new screen.
        game.Seconds(0.6f);
        game.Ui.GP_ReplayBtnFunc();
        game.Seconds(3f);

        // Three requests were made, and only the first may load the level.
        Assert.Equal(before + 1, LevelLoads());
        Assert.True(game.Ui.AcceptsScreenChange);
    }
}
