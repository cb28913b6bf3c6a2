using System.Diagnostics;
using Trapline.Autoplay;
using Trapline.Content.Levels;

namespace Trapline.Bench;

/// <summary>
/// Every prepared level played by the autoplayer: well-timed over several seeds (won? share killed, seconds of
/// play), by a hurried hand (each press up to a second off its moment: how forgiving the level is), and carelessly
/// (no presses; every press the moment the button shows), which must fail. Preceded by the probe the press timings
/// come from. Takes several minutes.
/// </summary>
internal static class LevelBalanceBenchmark
{
    private const int Seeds = 4;
    private const float HurriedSpread = 1f;

    public static void Run()
    {
        long start = Stopwatch.GetTimestamp();
        var levels = LevelCatalogue.Prepared.Levels;
        LevelBalanceProbe.Report(levels.Count);

        Console.WriteLine();
        Console.WriteLine($"level-balance: {levels.Count} prepared levels; well-timed and hurried (±{HurriedSpread:0.0} s) over {Seeds} seeds, careless with seed 1");
        Console.WriteLine($"  {"level",5} {"crowd",5}  {"well-timed",-29} {"hurried",7}  {"no presses",-14} {"at once",-14} seed 1, trap by trap");
        int won = 0, lost = 0;
        for (int index = 0; index < levels.Count; index++)
        {
            var wellTimed = Enumerable.Range(1, Seeds).Select(seed => HeadlessPlay.Level(index, PressPlan.WellTimed, seed)).ToList();
            int hurried = Enumerable.Range(1, Seeds).Count(seed => HeadlessPlay.Level(index, PressPlan.Hurried(HurriedSpread, seed), seed).Completed);
            var none = HeadlessPlay.Level(index, PressPlan.NoPresses, 1);
            var atOnce = HeadlessPlay.Level(index, PressPlan.AtOnce, 1);

            int wins = wellTimed.Count(run => run.Completed);
            if (wins == Seeds) won++;
            if (none.Failed && atOnce.Failed) lost++;
            string summary = $"{wins}/{Seeds} won, {wellTimed.Average(r => r.Kills / (double)r.Crowd):0%} killed, {wellTimed.Average(r => r.Seconds):0.0} s";
            Console.WriteLine($"  {index + 1,5} {levels[index].CharacterCount,5}  {summary,-29} {hurried + "/" + Seeds,7}  {Outcome(none),-14} {Outcome(atOnce),-14} {TrapByTrap(wellTimed[0])}");
        }
        Console.WriteLine($"  won by every well-timed run: {won}/{levels.Count}; failed by both careless runs: {lost}/{levels.Count}; {Stopwatch.GetElapsedTime(start).TotalSeconds:0} s");
    }

    private static string Outcome(LevelRun run) => $"{(run.Completed ? "won" : run.Failed ? "failed" : run.Phase)} {run.Kills}/{run.Crowd}";

    private static string TrapByTrap(LevelRun run) => string.Join(", ", run.Traps.Select(t => $"{t.Kind} {t.Kills}/{t.Crowd}"));
}
