using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using Trapline.Autoplay;

namespace Trapline.Desktop.Balance;

/// <summary>
/// Runs the balance jobs on one worker process per core, each fed its next job as soon as it hands back a run, and
/// tells <paramref name="done"/> after every run. A worker that dies leaves its job (and those it would have taken)
/// to the others, and its job is reported unfinished.
/// </summary>
internal sealed class BalanceWorkers(int count)
{
    public List<(BalanceJob, LevelRun)> Play(IReadOnlyList<BalanceJob> jobs, Action done)
    {
        var queue = new ConcurrentQueue<BalanceJob>(jobs);
        var runs = new ConcurrentBag<(BalanceJob, LevelRun)>();
        var workers = Enumerable.Range(0, Math.Min(count, jobs.Count)).Select(_ => Task.Run(() => Drain(queue, runs, done))).ToArray();
        Task.WaitAll(workers);
        return [.. runs];
    }

    private static void Drain(ConcurrentQueue<BalanceJob> queue, ConcurrentBag<(BalanceJob, LevelRun)> runs, Action done)
    {
        using var process = Start();
        while (queue.TryDequeue(out var job))
        {
            LevelRun? run = null;
            try
            {
                process.StandardInput.WriteLine(BalanceWorker.Format(job));
                process.StandardInput.Flush();
                if (process.StandardOutput.ReadLine() is { } line) run = BalanceWorker.Read(line);
            }
            catch (IOException)
            {
            }
            runs.Add((job, run ?? BalanceCommand.Unfinished(job)));
            done();
            if (run == null) return;
        }
        process.StandardInput.Close();
        process.WaitForExit();
    }

    /// <summary>This program again, as a worker: the app host itself, or the runtime with this assembly.</summary>
    private static Process Start()
    {
        string self = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(self)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = false,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        info.ArgumentList.Add(BalanceCommandLine.Name);
        info.ArgumentList.Add(BalanceWorker.Flag);
        return Process.Start(info) ?? throw new InvalidOperationException($"the balance worker \"{self}\" could not be started");
    }
}
