/*
 * Checks how traps are unlocked and announced as levels are set up, and how the gallery and the
 * action button show it. Most tests store a level number and the traps already owned, put the game
 * in the GamePlay phase and call UpdateGP_TrapFunc, which unlocks a trap that is due, opens the
 * announcement and refreshes the counts. The stored level number counts from 0 while the trap keys
 * count levels from 1, so LvlNo 7 looks for TrapsNo8.
 */
using Trapline.Engine.UI;
using Trapline.Progress;
using Trapline.Tests.Support;
using Trapline.Traps;

namespace Trapline.Tests.Screens;

public sealed class TrapUnlockTests
{
    /// <summary>
    /// The trap arguments are level numbers as used in the keys, not places in the catalogue.
    /// Unlocked(2, 1, 2) stores LvlNo 2 with TrapsNo1 and TrapsNo2 set.
    /// </summary>
    private static Dictionary<string, int> Unlocked(int lvlNo, params int[] trapLevels)
    {
        var stored = new Dictionary<string, int> { ["LvlNo"] = lvlNo };
        foreach (var level in trapLevels) stored["TrapsNo" + level] = 1;
        return stored;
    }

    /// <summary>
    /// A row holds the stored values, the key to be announced (null for none) and the count
    /// afterwards. LvlNo 7 with five traps owned announces TrapsNo8 and gives 6. LvlNo 5 looks at
    /// level 6, which brings no trap, so the count stays 5. LvlNo 0 with TrapsNo1 already stored
    /// announces nothing, which is how a trap is kept from being announced twice.
    /// </summary>
    public static TheoryData<Dictionary<string, int>, string?, string> LevelSetUps => new()
    {
        { Unlocked(0), "TrapsNo1", "1/" + TrapCatalogue.Count },
        { Unlocked(5, 1, 2, 3, 4, 5), null, "5/" + TrapCatalogue.Count },
        { Unlocked(7, 1, 2, 3, 4, 5), "TrapsNo8", "6/" + TrapCatalogue.Count },
        { Unlocked(65, [.. ProgressKeys.TrapLevels.Take(21)]), "TrapsNo66", "22/" + TrapCatalogue.Count },
        { Unlocked(0, 1), null, "1/" + TrapCatalogue.Count },
        { Unlocked(74, [.. ProgressKeys.TrapLevels.Where(n => n <= 74)]), null, "24/" + TrapCatalogue.Count },
    };

    [Theory]
    [MemberData(nameof(LevelSetUps))]
    public void LevelSetUpInPlay_AnnouncesTheTrapDueAtThatLevel_OnlyOnce(Dictionary<string, int> stored, string? announcedKey, string counts)
    {
        var game = TestGame.Started(stored);
        var ui = game.Ui;
        game.Phase = GamePhase.GamePlay;

        ui.UpdateGP_TrapFunc();

        Assert.Equal(announcedKey != null, ui.newTrapUnlockedScreen.ActiveSelf);
        Assert.Equal(announcedKey != null ? GamePhase.NewUnlockedTrap : GamePhase.GamePlay, game.Phase);
        if (announcedKey != null)
        {
            Assert.Equal(1, game.Settings.GetInt(announcedKey));
            // The key carries a level number, so the trap's place in TrapKeys has to be looked up
            // before the sprite and the title can be found.
            int order = ProgressKeys.TrapKeys.ToList().IndexOf(announcedKey);
            Assert.Same(ui.TrapSprite(order), ui.ntu_Icon.Sprite);
            Assert.Equal(TrapCatalogue.All[order].Title, ui.NewTrap.ntu_NameText.Value);
        }
        Assert.Equal(counts, ui.mm_TrapsText.Value);
        Assert.Equal(counts, ui.ntu_TitleText.Value);
        Assert.Equal("UNLOCKED " + counts, ui.ts_TitleText.Value);
    }

    [Fact]
    public void OutsidePlay_NothingIsAnnounced()
    {
        var game = TestGame.Started();

        game.Ui.UpdateGP_TrapFunc();

        // The key must stay 0 as well; a trap unlocked silently here would not be announced once
        // play begins.
        Assert.False(game.Ui.newTrapUnlockedScreen.ActiveSelf);
        Assert.Equal(0, game.Settings.GetInt("TrapsNo1"));
        Assert.Equal("", game.Phase);
    }

    [Fact]
    public void GreatButton_ClosesTheAnnouncement_AndReturnsToPlay()
    {
        var game = TestGame.Started();
        game.Seconds(1.2f);
        game.Phase = GamePhase.GamePlay;
        game.Ui.UpdateGP_TrapFunc();

        game.Press("NTU_GreatBtn");

        Assert.False(game.Ui.newTrapUnlockedScreen.ActiveSelf);
        Assert.Equal(GamePhase.GamePlay, game.Phase);
    }

    [Fact]
    public void GalleryLocks_FollowTheUnlockedCount()
    {
        // LvlNo 2 makes the trap of level 3 due, so the call raises the count from 2 to 3 and the
        // first three locks go.
        var game = TestGame.Started(Unlocked(2, 1, 2));
        game.Phase = GamePhase.GamePlay;

        game.Ui.UpdateGP_TrapFunc();

        var locks = game.Ui.ts_LockedImageList;
        Assert.All(locks.Take(3), image => Assert.False(image.Enabled));
        Assert.All(locks.Skip(3), image => Assert.True(image.Enabled));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ActionButton_HidesItselfWhenPressed_ByNameOrByKey(bool byKey)
    {
        var game = TestGame.Started();
        game.Ui.mainScreen.SetActive(false);
        game.Ui.gamePlayScreen.SetActive(true);
        game.Ui.gp_ActiveBtn.SetActive(true);

        if (byKey)
        {
            // A queued key takes effect only when a frame runs, whereas the press by name is
            // judged at once.
            game.Host.Input.QueueKey(Key.Space);
            game.Frames(1);
        }
        else
        {
            game.Press("GP_ActiveBtn");
        }

        Assert.False(game.Ui.gp_ActiveBtn.ActiveSelf);
    }

    [Fact]
    public void TheGallery_NamesEveryTrapUnderItsBadge_EachByADifferentName()
    {
        var game = TestGame.Started();

        var names = Enumerable.Range(1, ProgressKeys.TrapCount).Select(n => game.Find("TS_TrapName" + n).RequireComponent<Text>().Value).ToList();

        // The comparison covers order and length too, so badge n must carry the title at index n -
        // 1 of the catalogue.
        Assert.Equal(TrapCatalogue.All.Select(t => t.Title), names);
        Assert.Equal(names.Count, names.Distinct().Count());
    }
}
