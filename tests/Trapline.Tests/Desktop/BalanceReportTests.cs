/*
 * Feeds made-up runs of two levels to the balance report, then checks its figures and the Markdown
 * and CSV written from it. Run builds each result, and the jobs say which skill played it. Levels
 * are indexed from 0 but printed from 1.
 */
using Trapline.Autoplay;
using Trapline.Content.Levels;
using Trapline.Desktop.Balance;

namespace Trapline.Tests.Desktop;

public sealed class BalanceReportTests
{
    /// <summary>
    /// The crowd is 7 and a single Axe stretch takes all the kills, so the trap figures follow
    /// straight from the kills passed in.
    /// </summary>
    private static LevelRun Run(int index, bool won, int kills = 7) =>
        new(index, 1, won ? "LevelCompleted" : "LevelFailed", kills, 7, 20f, [new StretchPlay("Axe", true, kills, 7)], []);

    [Fact]
    public void ALevelMissingATarget_IsMarked_InTheTableAndTheSummary()
    {
        // Each level is played once by each skill. Index 1 is won by all three and index 2 by
        // none, so the two levels miss different targets.
        var runs = new List<(BalanceJob, LevelRun)>
        {
            (new BalanceJob(1, AutoplaySkill.Well, 1), Run(1, won: true)),
            (new BalanceJob(1, AutoplaySkill.Casual, 1), Run(1, won: true)),
            (new BalanceJob(1, AutoplaySkill.Careless, 1), Run(1, won: true)),
            (new BalanceJob(2, AutoplaySkill.Well, 1), Run(2, won: false, kills: 6)),
            (new BalanceJob(2, AutoplaySkill.Casual, 1), Run(2, won: false, kills: 3)),
            (new BalanceJob(2, AutoplaySkill.Careless, 1), Run(2, won: false, kills: 0)),
        };
        var report = new BalanceReport(LevelCatalogue.Prepared, runs, seeds: 1, TimeSpan.FromSeconds(3));

        // Winning can be a miss: careless play isn't meant to win this level every time.
        Assert.Equal(["careless play won 100%"], report.Levels[0].Misses);
        // Only the well-timed loss is listed; casual and careless play losing here breaks no
        // target.
        Assert.Equal(["well-timed play won 0%"], report.Levels[1].Misses);
        var axe = report.Traps.Single(t => t.Kind == "Axe");
        // Six runs pressed the trap, but only the two well-timed ones count. Their kills, 7 and 6
        // out of 7 each, give 13/14, about 0.93.
        Assert.Equal(2, axe.Presses);
        Assert.Equal((7 + 6) / 14.0, axe.BestShare, 6);

        string md = BalanceMarkdown.Write(report);
        Assert.Contains("Levels missing a target: 2, 3.", md);
        Assert.Contains("**careless play won 100%**", md);
        string[] csv = BalanceCsv.Write(report).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Row 0 is the header, so row 1 is the first level. Comparing column counts catches a
        // column added to the header but not to the rows, or the other way round.
        Assert.Equal(BalanceCsv.Header.Split(',').Length, csv[1].Split(',').Length);
        Assert.StartsWith("level,3,", csv[2]);
    }

    /// <summary>
    /// Neighbouring numbers fold into one range, as 5, 6, 7 into 5-7, while lone numbers stay as
    /// they are and an empty list becomes a dash.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 5, 6, 7, 12 }, "3, 5-7, 12")]
    [InlineData(new int[0], "-")]
    public void LevelNumbers_FoldIntoRanges(int[] numbers, string expected) => Assert.Equal(expected, BalanceMarkdown.Ranges(numbers));
}
