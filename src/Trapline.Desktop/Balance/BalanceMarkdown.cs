/*
 * Renders a BalanceReport as one Markdown document, top to bottom: run summary, target verdicts,
 * level table, trap table. Write appends everything to a single builder, with Met, Tens and Ranges
 * supplying small pieces of text. The report needs at least one level, and each level needs a
 * result for every skill the target section looks up, although the level table itself tolerates a
 * missing one.
 */
using System.Globalization;
using System.Text;
using Trapline.Autoplay;

namespace Trapline.Desktop.Balance;

/// <summary>Writes balance.md: the summary of the targets, the level table and the trap table.</summary>
internal static class BalanceMarkdown
{
    public static string Write(BalanceReport report)
    {
        var md = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        // The size of the whole catalogue, not the last level played. It goes to the casual bands
        // too, so a run narrowed by --levels is still judged against the full catalogue.
        int last = report.Catalogue.Count;
        md.AppendLine("# Level balance");
        md.AppendLine();
        md.AppendLine(inv, $"{report.Levels.Count} prepared levels ({report.Levels[0].Number}-{report.Levels[^1].Number} of {last}), "
            + $"{BalanceReport.Skills.Count} skills, {report.Seeds} seeds: {report.Games} games in {report.Elapsed.TotalSeconds:0.0} s.");
        md.AppendLine();
        md.AppendLine(inv, $"Skills: well presses each trap at its best moment; casual up to {PressPlan.CasualSpread} s either side of it; careless the moment the button shows (odd seeds) or never (even seeds).");
        md.AppendLine();
        md.AppendLine("## Targets");
        md.AppendLine();
        var missing = report.Levels.Where(l => l.Misses.Count > 0).ToList();
        // A rate of 1 means every seed was won, so a single lost seed misses the target for that
        // level. The indexer throws if a level has no well-timed result.
        md.AppendLine(inv, $"- Well-timed play wins every level: {Met(report.Levels.All(l => l.Skills[AutoplaySkill.Well].WinRate >= 1.0))} "
            + $"({report.Levels.Count(l => l.Skills[AutoplaySkill.Well].WinRate >= 1.0)}/{report.Levels.Count} levels won on every seed).");
        // Level 1 is exempt from the careless target. If it is the only level played, this list is
        // empty and the line reads as met with 0/0, because All is true for an empty list.
        var fromTwo = report.Levels.Where(l => l.Number >= 2).ToList();
        md.AppendLine(inv, $"- Careless play loses every level from 2 on: {Met(fromTwo.All(l => l.Skills[AutoplaySkill.Careless].WinRate == 0))} "
            + $"({fromTwo.Count(l => l.Skills[AutoplaySkill.Careless].WinRate == 0)}/{fromTwo.Count} levels lost on every seed).");
        foreach (var band in BalanceTargets.CasualBands(report.Levels, last))
            md.AppendLine(inv, $"- Casual play at {band.Band}: {band.Rate:0%} won, target {band.Low:0%}-{band.High:0%}: {Met(band.Met)}.");
        md.AppendLine(inv, $"- Casual win rate by tens of levels: {string.Join(", ", Tens(report))}.");
        md.AppendLine(inv, $"- Levels missing a target: {(missing.Count == 0 ? "none" : string.Join(", ", missing.Select(l => l.Number)))}.");
        md.AppendLine();
        md.AppendLine("Plots: `win-rate.png` (win rate by level, one line per skill), `trap-kills.png` (kill share by trap kind).");
        md.AppendLine();

        md.AppendLine("## Levels");
        md.AppendLine();
        md.AppendLine("| level | crowd | traps in order | well won | well killed | casual won | casual killed | careless won | careless killed | seconds | misses |");
        md.AppendLine("|---:|---:|---|---:|---:|---:|---:|---:|---:|---:|---|");
        foreach (var level in report.Levels)
        {
            // Each skill fills two cells, so the fallback must hold a divider as well, or the
            // columns after it would shift. The order of BalanceReport.Skills has to match the
            // header row above.
            var cells = BalanceReport.Skills.Select(s => level.Skills.TryGetValue(s, out var r) ? $"{r.WinRate:0%} | {r.KillShare:0%}" : "- | -");
            string mark = level.Misses.Count == 0 ? "" : "**" + string.Join("; ", level.Misses) + "**";
            md.AppendLine(inv, $"| {level.Number} | {level.Crowd} | {string.Join(", ", level.Traps)} | {string.Join(" | ", cells)} | {level.Seconds:0.0} | {mark} |");
        }
        md.AppendLine();

        md.AppendLine("## Trap kinds");
        md.AppendLine();
        md.AppendLine("Share killed: the mean share of the crowd that reached the trap which it kills when pressed at its best moment (well-timed runs).");
        md.AppendLine();
        md.AppendLine("| kind | unlocks at | levels | presses | share killed |");
        md.AppendLine("|---|---:|---|---:|---:|");
        foreach (var trap in report.Traps)
        {
            // NaN marks a trap without a measured share; it shows as a dash so it isn't read as
            // 0%.
            string share = double.IsNaN(trap.BestShare) ? "-" : trap.BestShare.ToString("0%", inv);
            md.AppendLine(inv, $"| {trap.Kind} | {trap.UnlockLevel} | {Ranges(trap.Levels)} | {trap.Presses} | {share} |");
        }
        return md.ToString();
    }

    /// <summary>
    /// A miss is bold so that it stands out in the list of targets.
    /// </summary>
    private static string Met(bool met) => met ? "met" : "**missed**";

    /// <summary>
    /// Integer division puts levels 1-10 in group 0 and 11-20 in group 1. Labels use the levels
    /// present, so a run of 8 to 12 gives "8-10" and "11-12". Each figure is the plain mean of the
    /// casual win rates in its group.
    /// </summary>
    private static IEnumerable<string> Tens(BalanceReport report) =>
        report.Levels.GroupBy(l => (l.Number - 1) / 10).Select(g =>
            $"{g.Min(l => l.Number)}-{g.Max(l => l.Number)} {g.Average(l => l.Skills[AutoplaySkill.Casual].WinRate).ToString("0%", CultureInfo.InvariantCulture)}");

    /// <summary>"3, 5-7, 12": level numbers with runs folded.</summary>
    public static string Ranges(IReadOnlyList<int> numbers)
    {
        // Expects ascending numbers without repeats: a repeated 3 would be listed twice. An empty
        // list gives a dash, and this check also protects the first-element reads below.
        if (numbers.Count == 0) return "-";
        var parts = new List<string>();
        int start = numbers[0], prev = numbers[0];
        // The appended int.MinValue can't continue a run, so it forces the last one out. For 3, 5,
        // 6, 7, 12: 5 closes "3", 6 and 7 extend the run, 12 closes "5-7", and the sentinel closes
        // "12".
        foreach (int n in numbers.Skip(1).Append(int.MinValue))
        {
            if (n == prev + 1)
            {
                prev = n;
                continue;
            }
            parts.Add(start == prev ? $"{start}" : $"{start}-{prev}");
            start = prev = n;
        }
        return string.Join(", ", parts);
    }
}
