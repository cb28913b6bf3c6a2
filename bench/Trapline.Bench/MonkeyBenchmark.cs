using System.Diagnostics;
using Trapline.Tests.Monkey;

namespace Trapline.Bench;

/// <summary>
/// The whole-game monkey at length: a million presses over many seeds, the seeds run side by side. Prints the
/// throughput and, for every seed that broke a rule, the seed and step that bring it back.
/// </summary>
internal static class MonkeyBenchmark
{
    private const int PressesPerSeed = 5000;

    public static void Run() => Run(1_000_000);

    public static void Run(long presses)
    {
        int seeds = (int)Math.Max(1, presses / PressesPerSeed);
        var runs = new MonkeyRun[seeds];
        var clock = Stopwatch.StartNew();
        Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            i => runs[i] = new GameMonkey(1000 + i).Run(PressesPerSeed));
        double seconds = clock.Elapsed.TotalSeconds;

        long pressed = runs.Sum(r => r.Presses), frames = runs.Sum(r => r.Frames);
        var broken = runs.Where(r => r.Violation != null).ToList();
        Console.WriteLine($"monkey: {seeds} seeds, {pressed} presses, {frames} frames ({frames / 60.0 / 3600.0:0.0} h of play) in {seconds:0.0} s "
            + $"on {Environment.ProcessorCount} threads: {pressed / seconds:0} presses/s, {frames / seconds:0} frames/s");
        Console.WriteLine($"monkey: {runs.Sum(r => r.Completions)} levels completed, {runs.Sum(r => r.Failures)} failed, {broken.Count} violations");
        foreach (var run in broken) Console.WriteLine("monkey: VIOLATION " + run.Violation!.Message);
    }
}
