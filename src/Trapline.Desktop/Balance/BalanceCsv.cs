/*
 * Builds one CSV text holding level rows followed by trap rows under a shared header. Each kind of
 * row leaves the other's columns empty, so the commas in both row templates must change together
 * with Header.
 */
using System.Globalization;
using System.Text;

namespace Trapline.Desktop.Balance;

/// <summary>Writes balance.csv: the rows of both tables, told apart by the first column ("level" or "trap").</summary>
internal static class BalanceCsv
{
    public const string Header =
        "table,level,crowd,traps,well_win,well_kill_share,casual_win,casual_kill_share,careless_win,careless_kill_share,seconds,misses,"
        + "kind,unlock_level,levels,presses,best_kill_share";

    public static string Write(BalanceReport report)
    {
        var csv = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        csv.AppendLine(Header);
        foreach (var level in report.Levels)
        {
            // The header fixes the order well, casual, careless, so BalanceReport.Skills must list
            // them that way. A skill without a result yields a lone comma, two empty cells, which
            // keeps later columns in place.
            var skills = BalanceReport.Skills.Select(s => level.Skills.TryGetValue(s, out var r) ? $"{F(r.WinRate)},{F(r.KillShare)}" : ",");
            csv.AppendLine(inv, $"level,{level.Number},{level.Crowd},{Quote(string.Join(" ", level.Traps))},{string.Join(",", skills)},{F(level.Seconds)},{Quote(string.Join("; ", level.Misses))},,,,,");
        }
        foreach (var trap in report.Traps)
            csv.AppendLine(inv, $"trap,,,,,,,,,,,,{trap.Kind},{trap.UnlockLevel},{Quote(string.Join(" ", trap.Levels))},{trap.Presses},{(double.IsNaN(trap.BestShare) ? "" : F(trap.BestShare))}");
        return csv.ToString();
    }

    /// <summary>
    /// At most four decimals with trailing zeros dropped: 2/3 becomes 0.6667 and 1 stays 1. The
    /// invariant culture keeps a decimal comma from splitting the field.
    /// </summary>
    private static string F(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>
    /// Non-empty text is always quoted, with inner quotes doubled; empty text stays an empty cell.
    /// </summary>
    private static string Quote(string text) => text.Length == 0 ? "" : "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
