/*
 * Turns a child process's log into figures, one regular expression for each, run over the whole
 * text by Number. A line that is missing gives null, not zero, so callers can tell an unmeasured
 * figure from a small one. The patterns repeat the wording of the printed timing lines, so the two
 * must change together.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Trapline.Bench.Window;

/// <summary>What one run of the game (or of the bare program) said in its log, and its peak resident memory.</summary>
internal sealed partial record RunResult(double? FirstFrameMs, double? MenuPressMs, double? FrameMedianMs, double? FrameP95Ms, int? Meshes, double? CpuMsPerFrame, double PeakRssMb, string Log)
{
    public static RunResult Parse(string log, double peakRssMb) => new(
        Number(FirstFrame(), log),
        Number(MenuPress(), log),
        Number(FrameMedian(), log),
        Number(FrameP95(), log),
        Number(MeshCount(), log) is { } meshes ? (int)meshes : null,
        Number(CpuPerFrame(), log),
        peakRssMb,
        log);

    /// <summary>
    /// Takes the first match and parses its group 1; the invariant culture keeps "16.67" readable
    /// on a machine that writes decimal commas.
    /// </summary>
    private static double? Number(Regex pattern, string log) =>
        pattern.Match(log) is { Success: true } m ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;

    [GeneratedRegex(@"first frame drawn (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"main menu takes a press (\d+) ms")]
    private static partial Regex MenuPress();

    [GeneratedRegex(@"frame, swap to swap, mean [\d.]+, median ([\d.]+)")]
    private static partial Regex FrameMedian();

    [GeneratedRegex(@"frame, swap to swap, mean [\d.]+, median [\d.]+, p95 ([\d.]+)")]
    private static partial Regex FrameP95();

    [GeneratedRegex(@"CPU time a frame, all threads: ([\d.]+)")]
    private static partial Regex CpuPerFrame();

    [GeneratedRegex(@"meshes drawn a frame: median (\d+)")]
    private static partial Regex MeshCount();
}
