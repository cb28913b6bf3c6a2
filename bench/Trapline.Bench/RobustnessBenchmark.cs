using Trapline.ChildProcess.Probes;

namespace Trapline.Bench;

/// <summary>
/// The long forms of the robustness suites, each printing its counts: hundreds of kills of a saving child, thousands
/// of seeded file mutations, disk-full rounds, two instances on one folder, thousands of watched ads whose
/// events race from worker threads, and one seeded run in four processes. Exits with failure when any count is unsound.
/// </summary>
internal static class RobustnessBenchmark
{
    public static void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "trapline-robustness-" + Environment.ProcessId);
        try
        {
            object[] results =
            [
                KillStorm.Run(kills: 300, seed: 1, Path.Combine(folder, "storm")),
                FileMutationProbe.Progress(4000, seed: 1, Path.Combine(folder, "progress")),
                FileMutationProbe.Services(4000, seed: 2, Path.Combine(folder, "services")),
                FileMutationProbe.Levels(2000, seed: 3),
                DiskFullProbe.Run(rounds: 300, seed: 4, Path.Combine(folder, "full")),
                TwoInstances.Run(rounds: 30, Path.Combine(folder, "shared")),
                AdOrderProbe.Run(ads: 5000, seed: 5),
                SeededRepeat.Run(processes: 4, seed: 1, displayedLevel: 3, frames: 15_000),
            ];
            foreach (var result in results) Console.WriteLine(result);
            bool sound = results.All(r => r switch
            {
                KillStormCounts k => k.Sound,
                MutationCounts m => m.Sound,
                DiskFullCounts d => d.Sound,
                TwoInstanceCounts t => t.Sound,
                AdOrderCounts a => a.Sound,
                SeededRepeatCounts s => s.Sound,
                _ => false,
            });
            Console.WriteLine(sound ? "robustness: all sound" : "robustness: FAULTS FOUND");
            if (!sound) Environment.ExitCode = 1;
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
