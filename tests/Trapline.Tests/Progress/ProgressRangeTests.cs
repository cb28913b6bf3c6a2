/*
 * Starts games on prepared stores and checks what startup does with the numbers it finds. A value
 * outside its range is replaced in the settings and logged with its key and old value, and the
 * level still builds a crowd; values within range stay as stored and log nothing.
 */
using Trapline.Progress;
using Trapline.Tests.Support;

namespace Trapline.Tests.Progress;

public sealed class ProgressRangeTests
{
    /// <summary>
    /// The label counts from one while LvlNo counts from zero, so a stored -1 becomes 0 and reads
    /// LEVEL 1.
    /// </summary>
    [Theory]
    [InlineData("LvlNo", -1, 0, "LEVEL 1")]
    [InlineData("LvlNo", int.MaxValue, ProgressRanges.HighestLevelIndex, "LEVEL 10000000")]
    [InlineData("Diamonds", -50, 0, "LEVEL 1")]
    [InlineData("UnlockRandomValue", 20, 500, "LEVEL 1")]
    public void AValueThatWouldBreakPlay_IsBroughtIntoRange_WithOneLineNamingTheKey(string key, int stored, int expected, string label)
    {
        var game = TestGame.Started(new Dictionary<string, int> { [key] = stored });

        Assert.Equal(expected, game.Settings.GetInt(key));
        // Exactly one line may quote both the key and the value it held before.
        Assert.Single(game.Log.Lines, l => l.Contains($"\"{key}\" held {stored}", StringComparison.Ordinal));
        Assert.Equal(label, game.Ui.mm_LvlText.Value);
        Assert.True(game.Host.Instance<LevelManager>().CurrGamePlayManager.allCharacterTra.ChildCount > 0, "no crowd was built");
    }

    [Fact]
    public void InRangeValues_AreLeftAlone_WithoutALine()
    {
        var game = TestGame.Started(new Dictionary<string, int> { ["LvlNo"] = 3, ["Diamonds"] = 0, ["UnlockRandomValue"] = 900, ["Sound"] = 7 });

        Assert.Equal(3, game.Settings.GetInt("LvlNo"));
        Assert.Equal(900, game.Settings.GetInt("UnlockRandomValue"));
        Assert.Equal(7, game.Settings.GetInt("Sound"));
        Assert.DoesNotContain(game.Log.Lines, l => l.Contains(" held ", StringComparison.Ordinal));
    }
}
