using Trapline.Bench;
using Trapline.Content.Levels;
using Trapline.Progress;

// Benchmarks are run on purpose (never by the test command): dotnet run -c Release --project bench/Trapline.Bench -- [name]
var benchmarks = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["frame-step"] = FrameStepBenchmark.Run,
    ["level-ragdolls"] = LevelRagdollsBenchmark.Run,
    ["robustness"] = RobustnessBenchmark.Run,
    ["monkey"] = MonkeyBenchmark.Run,
    ["monkey-short"] = () => MonkeyBenchmark.Run(20_000),
    // The whole balance pass is the game's own "balance" subcommand; this is how its press timings were chosen.
    ["press-timings"] = () => LevelBalanceProbe.Report(Math.Max(LevelCatalogue.Prepared.Count, ProgressKeys.TrapLevels[^1])),
};

var chosen = args.Length == 0 ? benchmarks.Keys.ToList() : args.ToList();
foreach (var name in chosen)
{
    if (!benchmarks.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"unknown benchmark \"{name}\"; known: {string.Join(", ", benchmarks.Keys)}");
        return 2;
    }
    run();
}
return 0;
