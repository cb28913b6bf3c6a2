/*
 * Checks how StartingLevel.Apply prepares a settings store for a chosen level. The first test
 * copies the prepared store into a started game and plays on to the new-trap screen; the others
 * inspect the store directly or expect an exception.
 */
using Trapline.Autoplay;
using Trapline.Engine.Storage;
using Trapline.Progress;
using Trapline.Tests.Support;
using Trapline.Traps;

namespace Trapline.Tests.Progress;

public sealed class StartingLevelTests
{
    [Fact]
    public void ALevelWithANewTrap_OpensOnItsNewTrapScreen_WithTheEarlierTrapsUnlocked()
    {
        var store = new MemorySettingsStore();
        StartingLevel.Apply(store, 42);
        var game = TestGame.Started(store.Keys.ToDictionary(k => k, store.GetInt));

        // Only the traps before level 42 count as unlocked here; its own is recorded on reaching
        // the new-trap screen, which takes the count from 15 to 16.
        Assert.Equal("15/" + TrapCatalogue.Count, game.Ui.mm_TrapsText.Value);
        Assert.Equal("42", game.Ui.gp_CurrLvlText.Value);
        Assert.True(game.Runner.Until(() => game.Ui.AcceptsScreenChange, 3f));
        game.Press(ButtonNames.Play);
        Assert.True(game.Runner.Until(() => game.Phase == GamePhase.NewUnlockedTrap, 3f), game.Phase);
        Assert.Equal(1, game.Settings.GetInt("TrapsNo42"));
        Assert.Equal("16/" + TrapCatalogue.Count, game.Ui.ntu_TitleText.Value);
    }

    [Fact]
    public void StartingLower_LocksNothing_AndLevelOneUnlocksNothing()
    {
        var store = new MemorySettingsStore(new Dictionary<string, int> { ["LvlNo"] = 30, ["TrapsNo26"] = 1 });
        StartingLevel.Apply(store, 1);

        // Levels are chosen from one but stored from zero, so level 1 is written as 0 over the old
        // 30.
        Assert.Equal(0, store.GetInt("LvlNo"));
        Assert.Equal(1, store.GetInt("TrapsNo26"));
        Assert.Equal(0, store.GetInt("TrapsNo1"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public void ALevelOutsideTheRange_IsRefused(int level) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => StartingLevel.Apply(new MemorySettingsStore(), level));
}
