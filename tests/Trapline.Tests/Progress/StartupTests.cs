/*
 * Covers what the game does between launch and an idle main menu: filling in missing settings,
 * building the level scene, fading the loading overlay and writing stored progress into the
 * labels. Tests that build TestGame directly look at the state right after construction, while
 * those that use TestGame.Started look at a game already under way. Expected keys come from one
 * ordered list, AllKeysInOrder, which the store tests share.
 */
using Trapline.Progress;
using Trapline.Tests.Support;
using Trapline.Traps;

namespace Trapline.Tests.Progress;

public sealed class StartupTests
{
    /// <summary>
    /// The order matters to EmptyStore_GetsEveryDefault_InTheirOrder, which compares it with the
    /// store's keys as a sequence. Trap keys come from the catalogue, so a new trap extends the
    /// list by itself.
    /// </summary>
    private static IEnumerable<string> AllKeysInOrder() =>
    [
        "LvlNo", "Diamonds", "Haptic", "Sound", "UnlockRandomValue",
        .. TrapCatalogue.All.Select(t => t.UnlockKey),
        .. Enumerable.Range(1, 18).Select(n => "SkinsNo" + n),
    ];

    [Fact]
    public void EmptyStore_GetsEveryDefault_InTheirOrder()
    {
        var game = new TestGame();

        Assert.Equal(AllKeysInOrder(), game.Settings.Keys);
        foreach (var key in game.Settings.Keys)
        {
            // Only the unlock price and the first skin start with something other than 0.
            int expected = key switch { "UnlockRandomValue" => 500, "SkinsNo1" => 1, _ => 0 };
            Assert.True(expected == game.Settings.GetInt(key), $"{key} is {game.Settings.GetInt(key)}, expected {expected}");
        }
    }

    [Fact]
    public void StoredValues_SurviveStartup()
    {
        var game = new TestGame(new Dictionary<string, int> { ["UnlockRandomValue"] = 800, ["Diamonds"] = 1200 });

        Assert.Equal(800, game.Settings.GetInt("UnlockRandomValue"));
        Assert.Equal(1200, game.Settings.GetInt("Diamonds"));
        // Two keys were supplied, so a full count shows that startup added the rest around them.
        Assert.Equal(AllKeysInOrder().Count(), game.Settings.Keys.Count);
    }

    [Fact]
    public void StoreMissingOneKey_GetsOnlyThatKey()
    {
        // 700 is the default of no key, so any stored value overwritten by a default would show up
        // below.
        var stored = AllKeysInOrder().Where(k => k != "SkinsNo12").ToDictionary(k => k, _ => 700);

        var game = new TestGame(stored);

        Assert.Equal(0, game.Settings.GetInt("SkinsNo12"));
        Assert.All(stored.Keys, key => Assert.Equal(700, game.Settings.GetInt(key)));
        Assert.Equal(AllKeysInOrder().Count(), game.Settings.Keys.Count);
    }

    [Fact]
    public void AfterBoot_PhaseIsEmpty_AndTheLevelSceneIsBuiltBehindTheMenu()
    {
        var game = TestGame.Started();
        game.Seconds(3f);

        Assert.Equal("", game.Phase);
        Assert.Equal(TraplineGame.LevelSceneIndex, game.Host.Scenes.Active!.BuildIndex);
        Assert.True(game.Ui.mainScreen.ActiveSelf);
        Assert.False(game.Ui.gamePlayScreen.ActiveSelf);
        Assert.False(game.Ui.newTrapUnlockedScreen.ActiveSelf);
    }

    [Fact]
    public void StartupObjectAndScreens_OutliveTheLevelScene()
    {
        var game = TestGame.Started();
        var manager = game.Host.Instance<GameDataManager>();

        // Loading the level scene again replaces the level, which is what the manager and the
        // screens must survive.
        game.Host.Scenes.LoadScene(TraplineGame.LevelSceneIndex);
        game.Frames(2);

        Assert.Same(manager, game.Host.Instance<GameDataManager>());
        Assert.False(manager.Node.IsRemoved);
        Assert.False(game.Ui.Node.IsRemoved);
        Assert.True(game.Ui.mainScreen.IsLive);
    }

    [Fact]
    public void AtLaunch_OnlyTheMainMenuAndTheOverlayAreOn_AndTheOverlayFadesOut()
    {
        var game = new TestGame();
        var ui = game.Ui;
        // The overlay is fully opaque before any time has passed.
        Assert.Equal(1f, ui.loadingScreenBG.Color.A);

        game.Seconds(1.05f);

        Assert.True(ui.loadingScreenBG.Color.A < 0.01f);
        Assert.True(ui.loadingScreenText.Color.A < 0.01f);
        // The faded overlay stays live and is merely transparent, so the fade must not be checked
        // through its active state.
        Assert.True(ui.loadingScreenBG.Node.IsLive);
        Assert.True(ui.mainScreen.ActiveSelf);
        Assert.All(
            new[] { ui.gamePlayScreen, ui.newTrapUnlockedScreen, ui.levelCompletedScreen, ui.levelFailedScreen, ui.skinShopScreen, ui.trapScreen, ui.enoughCoinsScreen, ui.earnDiamondsScreen },
            screen => Assert.False(screen.ActiveSelf, screen.Name + " is on"));
    }

    /// <summary>
    /// Each row holds the stored values, then the level, diamonds, traps and skins labels, then the
    /// number of unlocked traps. In the second row LvlNo 4 reads LEVEL 5, and the skins label reads
    /// 2/18 because SkinsNo1 is filled in as 1 beside the stored SkinsNo3.
    /// </summary>
    public static TheoryData<Dictionary<string, int>, string, string, string, string, int> StoredProgress => new()
    {
        { [], "LEVEL 1", "0", "0/" + TrapCatalogue.Count, "1/18", 0 },
        {
            new() { ["LvlNo"] = 4, ["Diamonds"] = 1200, ["UnlockRandomValue"] = 700, ["TrapsNo1"] = 1, ["TrapsNo2"] = 1, ["TrapsNo3"] = 1, ["TrapsNo4"] = 1, ["TrapsNo5"] = 1, ["SkinsNo3"] = 1 },
            "LEVEL 5", "1200", "5/" + TrapCatalogue.Count, "2/18", 5
        },
    };

    [Theory]
    [MemberData(nameof(StoredProgress))]
    public void FirstFrame_FillsTheLabelsFromTheStore(Dictionary<string, int> stored, string level, string diamonds, string traps, string skins, int unlockedTraps)
    {
        var game = TestGame.Started(stored);
        var ui = game.Ui;

        Assert.Equal(level, ui.mm_LvlText.Value);
        Assert.Equal(stored.GetValueOrDefault("LvlNo"), ui.tmpLvlNo);
        // Assert.All passes on an empty list, so this keeps the next check from succeeding with no
        // labels at all.
        Assert.NotEmpty(ui.allDiamondsTextList);
        Assert.All(ui.allDiamondsTextList, label => Assert.Equal(diamonds, label.Value));
        Assert.Equal(traps, ui.mm_TrapsText.Value);
        Assert.Equal("UNLOCKED " + traps, ui.ts_TitleText.Value);
        Assert.Equal(skins, ui.mm_SkinsText.Value);
        // With no stored price the button must show the startup default of 500.
        Assert.Equal(stored.GetValueOrDefault("UnlockRandomValue", 500).ToString(), ui.sk_UnlockRandomBtnText.Value);
        Assert.Equal(TrapCatalogue.Count, ui.ts_LockedImageList.Count);
        // Lock images follow catalogue order: with five traps unlocked, images 0 to 4 are off and
        // 5 onwards are on.
        for (int i = 0; i < ui.ts_LockedImageList.Count; i++)
            Assert.Equal(i >= unlockedTraps, ui.ts_LockedImageList[i].Enabled);
    }

    [Fact]
    public void LoadingOverlay_DrawsAboveEveryScreen()
    {
        var game = TestGame.Started();
        var canvas = game.Ui.Node;
        var overlay = game.Ui.loadingScreenBG.Node.Parent!;

        Assert.Same(canvas, overlay.Parent);
        // The overlay must be the canvas's last child, so that no sibling screen comes after it in
        // drawing order.
        Assert.Equal(canvas.ChildCount - 1, overlay.SiblingIndex);
    }
}
