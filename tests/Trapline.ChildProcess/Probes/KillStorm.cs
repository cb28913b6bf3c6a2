using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Progress;

namespace Trapline.ChildProcess.Probes;

public sealed record KillStormCounts(int Kills, int Damaged, int Lost, int LastSaved)
{
    public bool Sound => Damaged == 0 && Lost == 0;

    public override string ToString() =>
        $"kill storm: {Kills} kills of a saving child at random moments, {Damaged} damaged, {Lost} lost beyond the last save ({LastSaved} saves in all)";
}

/// <summary>
/// A child process saves in a loop and is killed at a random moment, again and again, on one data folder. After each
/// kill the store must open whole (no damage line, all keys) and hold at least the last value the child reported saved.
/// </summary>
public static class KillStorm
{
    public static KillStormCounts Run(int kills, int seed, string folder, int longestLifeMs = 400)
    {
        var random = new Random(seed);
        Directory.CreateDirectory(folder);
        int damaged = 0, lost = 0, lastSaved = 0;
        for (int k = 0; k < kills; k++)
        {
            int reported = lastSaved;
            using (var child = Child.Start("save-loop", folder))
            {
                child.OutputDataReceived += (_, e) =>
                {
                    if (int.TryParse(e.Data, out int value)) Volatile.Write(ref reported, value);
                };
                child.BeginOutputReadLine();
                Thread.Sleep(random.Next(longestLifeMs));
                try
                {
                    child.Kill(entireProcessTree: true);
                }
                catch (InvalidOperationException)
                {
                    // it had already ended (a failed save stops it): the check below says whether anything was lost
                }
                child.WaitForExit();
            }
            var lines = new List<string>();
            var log = new DebugLog();
            log.AddSink(new ListSink(lines));
            var store = FileSettingsStore.Open(Path.Combine(folder, "progress.json"), log, ProgressKeys.FileRules);
            int survived = store.GetInt(ProgressKeys.Diamonds);
            int mustHave = Volatile.Read(ref reported);
            if (lines.Count > 0 || (survived > 0 && ProgressKeys.Defaults.Any(d => !store.HasKey(d.Key)))) damaged++;
            if (survived < mustHave) lost++;
            lastSaved = Math.Max(survived, mustHave);
        }
        return new KillStormCounts(kills, damaged, lost, lastSaved);
    }

    private sealed class ListSink(List<string> lines) : ILogSink
    {
        public void Write(LogLevel level, string message) => lines.Add(message);
    }
}
