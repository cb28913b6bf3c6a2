/*
 * Lets the autoplay driver play a level in a test game and checks the line it logs about it. The
 * stored level number counts from 0 and the log from 1, so 4 is logged as level 5, while 80 also
 * gets a "shown as" note with the number the player sees.
 */
using Trapline.Autoplay;
using Trapline.Desktop.Hosting;
using Trapline.Progress;
using Trapline.Tests.Support;

namespace Trapline.Tests.Desktop;

public sealed class AutoplayDriverTests
{
    [Theory]
    [InlineData(4, "level 5 seed 1: LevelCompleted", false)]
    [InlineData(80, "(shown as level 81)", true)]
    public void ALevelsLogLine_NamesTheLevelTheWatcherSees(int lvlNo, string expected, bool drawn)
    {
        var stored = new Dictionary<string, int> { [ProgressKeys.LvlNo] = lvlNo };
        foreach (var key in ProgressKeys.TrapKeys) stored[key] = 1;
        var game = TestGame.Started(stored);
        var driver = new AutoplayDriver(game.Host, AutoplaySkill.Well, seed: 1);

        string? line = null;
        // Stops at the first matching line, or after 7200 frames so that a level that never ends
        // fails the test.
        for (int frame = 0; frame < 60 * 120 && line == null; frame++)
        {
            game.Frames(1);
            // The driver isn't run by the game here, so it has to be called after each frame.
            driver.AfterFrame();
            line = game.Log.Lines.FirstOrDefault(l => l.Contains("--autoplay well: level "));
        }

        Assert.NotNull(line);
        Assert.Contains(expected, line);
        Assert.Equal(drawn, line.Contains("shown as"));
    }
}
