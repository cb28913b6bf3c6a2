/*
 * Draws two PNG charts from a BalanceReport: win rate by level with a line per skill, and kill
 * share by trap kind as bars. Both methods scale shares from 0-1 to percent, build a fresh Plot
 * and save it to the given path, sharing only the colour table. WinRate also smooths the casual
 * line through RunningMean, and needs at least one level for its axis limits.
 */
using ScottPlot;
using Trapline.Autoplay;

namespace Trapline.Desktop.Balance;

/// <summary>The report's two plots, drawn headless into PNGs.</summary>
internal static class BalancePlots
{
    public const string WinRateFile = "win-rate.png";
    public const string TrapKillsFile = "trap-kills.png";

    /// <summary>
    /// Every skill in BalanceReport.Skills needs an entry here, or the lookup in WinRate throws.
    /// </summary>
    private static readonly Dictionary<AutoplaySkill, string> Colours = new()
    {
        [AutoplaySkill.Well] = "#2e9d4a",
        [AutoplaySkill.Casual] = "#e08a1e",
        [AutoplaySkill.Careless] = "#c8323c",
    };

    public static void WinRate(BalanceReport report, string path)
    {
        var plot = new Plot();
        double[] xs = [.. report.Levels.Select(l => (double)l.Number)];
        foreach (var skill in BalanceReport.Skills)
        {
            // A level without a result for the skill becomes NaN, not 0, so it isn't mistaken for
            // a level that was always lost.
            double[] ys = [.. report.Levels.Select(l => l.Skills.TryGetValue(skill, out var r) ? r.WinRate * 100 : double.NaN)];
            var line = plot.Add.Scatter(xs, ys, Color.FromHex(Colours[skill]));
            line.LegendText = BalanceReport.SkillName(skill);
            // Well-timed play is drawn first and widest, so it still shows under a casual line that equals it.
            line.LineWidth = skill == AutoplaySkill.Well ? 7 : 2;
            line.MarkerSize = skill == AutoplaySkill.Well ? 0 : 4;
        }
        // Casual over a few seeds is coarse level by level; its running mean shows the curve.
        var smooth = plot.Add.Scatter(xs, RunningMean([.. report.Levels.Select(l => l.Skills.TryGetValue(AutoplaySkill.Casual, out var r) ? r.WinRate * 100 : double.NaN)], 5),
            Color.FromHex(Colours[AutoplaySkill.Casual]).WithAlpha(0.55));
        smooth.LegendText = "casual, mean of 5 levels";
        smooth.LineWidth = 5;
        smooth.MarkerSize = 0;
        smooth.LinePattern = LinePattern.Dashed;

        plot.Title($"Win rate by level ({report.Seeds} seed{(report.Seeds == 1 ? "" : "s")} a skill)");
        plot.XLabel("displayed level");
        plot.YLabel("levels won, %");
        // The margin beyond 0 and 100 keeps lines that run along either limit clear of the frame.
        plot.Axes.SetLimitsY(-5, 105);
        // One level of margin on each side also gives a single-level report a real width: level 6
        // alone spans 5 to 7.
        plot.Axes.SetLimitsX(report.Levels[0].Number - 1, report.Levels[^1].Number + 1);
        plot.ShowLegend(Alignment.MiddleRight);
        plot.SavePng(path, 1400, 600);
    }

    public static void TrapKills(BalanceReport report, string path)
    {
        var plot = new Plot();
        var traps = report.Traps;
        // Bars sit at the trap's index, and the ticks below use the same index, so both must go
        // through the list in the same order. A NaN share draws no height and no label, which sets
        // it apart from a measured zero, labelled "0".
        var bars = traps.Select((t, i) => new Bar
        {
            Position = i,
            Value = double.IsNaN(t.BestShare) ? 0 : t.BestShare * 100,
            FillColor = Color.FromHex("#3b7dd8"),
            Label = double.IsNaN(t.BestShare) ? "" : $"{t.BestShare * 100:0}",
        }).ToList();
        var series = plot.Add.Bars(bars);
        series.ValueLabelStyle.FontSize = 11;
        Tick[] ticks = [.. traps.Select((t, i) => new Tick(i, t.Kind))];
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks);
        plot.Axes.Bottom.TickLabelStyle.Rotation = 45;
        plot.Axes.Bottom.TickLabelStyle.Alignment = Alignment.MiddleLeft;
        // Reserves room under the axis for the slanted trap names.
        plot.Axes.Bottom.MinimumSize = 120;
        plot.Title("Share of the crowd before it that each trap kills, pressed well");
        plot.YLabel("killed, %");
        // The space above 100 leaves room for the value label on a full bar.
        plot.Axes.SetLimitsY(0, 110);
        // Bars run from 0 to count - 1, so these limits leave 0.7 on both sides: ten traps span
        // -0.7 to 9.7.
        plot.Axes.SetLimitsX(-0.7, traps.Count - 0.3);
        plot.SavePng(path, 1400, 650);
    }

    /// <summary>
    /// Centred mean over list positions, with width / 2 neighbours on each side, so an even width
    /// takes in one value more than its number: 4 averages 5.
    /// </summary>
    private static double[] RunningMean(double[] values, int width)
    {
        var mean = new double[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            // The window is cut at the ends of the list, not padded. With width 5, index 0
            // averages indexes 0 to 2, so 0, 50, 100 gives 50.
            int from = Math.Max(0, i - width / 2), to = Math.Min(values.Length - 1, i + width / 2);
            var window = values[from..(to + 1)].Where(double.IsFinite).ToArray();
            // Non-finite values are left out of the mean. A window with none left yields NaN,
            // since Average throws on an empty sequence.
            mean[i] = window.Length > 0 ? window.Average() : double.NaN;
        }
        return mean;
    }
}
