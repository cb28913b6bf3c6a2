/*
 * Damages well-formed progress, service and level texts with a seeded mutator, hands each result
 * to its loader and sorts the cases by outcome. The progress and service runs go by whether the
 * loader logged anything, and any exception is a crash. The level run has no log to go by: a parse
 * that returns counts as loaded, and InvalidDataException as a refusal. The first two runs write
 * into the caller's folder, while the level run stays in memory.
 */
using Trapline.Content.Levels;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Progress;
using Trapline.Services;

namespace Trapline.ChildProcess.Probes;

/// <summary>What seeded mutations of one kind of file came to.</summary>
public sealed record MutationCounts(string File, int Cases, int LoadedWhole, int LoadedWithALine, int Refused, int Crashed, int LostBackupKeys)
{
    /// <summary>
    /// Refusals and logged partial loads are acceptable outcomes, so they do not count against the
    /// run.
    /// </summary>
    public bool Sound => Crashed == 0 && LostBackupKeys == 0;

    public override string ToString() =>
        $"{File}: {Cases} mutations, {LoadedWhole} loaded whole, {LoadedWithALine} loaded what they could with a log line, {Refused} refused clearly, {Crashed} crashed, {LostBackupKeys} lost a key the backup held";
}

/// <summary>
/// Seeded mutations of the progress, service and level files: each must load what it can with a log line, or be
/// refused clearly; none may crash, and no progress key the backup held may be lost.
/// </summary>
public static class FileMutationProbe
{
    public static MutationCounts Progress(int cases, int seed, string folder)
    {
        var mutator = new Mutator(seed);
        var good = new MemorySettingsStore();
        // Each value is stored 3 above its default, so a default of 0 is written as 3.
        foreach (var (key, value) in ProgressKeys.Defaults) good.SetInt(key, value + 3);
        string whole = Serialize(good);
        int loadedWhole = 0, withLine = 0, crashed = 0, lost = 0;
        for (int i = 0; i < cases; i++)
        {
            string dir = Path.Combine(folder, "progress-" + i);
            Directory.CreateDirectory(dir);
            string path = Path.Combine(dir, "progress.json");
            // Only the main file is mutated; the backup stays whole, so each default key can still
            // be recovered from it.
            File.WriteAllText(path + ".bak", whole);
            File.WriteAllText(path, mutator.Mutate(whole));
            var log = new CountingLog();
            try
            {
                var store = FileSettingsStore.Open(path, log.Log, ProgressKeys.FileRules);
                // Tests that keys are present, not their values. A lost key is counted on top of
                // the loaded outcome below, so one case can raise two counts.
                if (ProgressKeys.Defaults.Any(d => !store.HasKey(d.Key))) lost++;
                if (log.Lines == 0) loadedWhole++;
                else withLine++;
            }
            catch (Exception)
            {
                crashed++;
            }
            Directory.Delete(dir, recursive: true);
        }
        return new MutationCounts("progress.json", cases, loadedWhole, withLine, 0, crashed, lost);
    }

    public static MutationCounts Services(int cases, int seed, string folder)
    {
        var mutator = new Mutator(seed);
        const string whole = """
            {
              "vibrationPluginClass": "trapline.haptics.VibrationPlugin",
              "adsApplicationId": "app",
              "bannerAdUnitId": "banner",
              "interstitialAdUnitId": "interstitial",
              "rewardedAdUnitId": "rewarded",
              "adsTestDeviceId": "device",
              "adLoadFailureRate": 0.25
            }
            """;
        Directory.CreateDirectory(folder);
        int loadedWhole = 0, withLine = 0, crashed = 0;
        for (int i = 0; i < cases; i++)
        {
            File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), mutator.Mutate(whole));
            var log = new CountingLog();
            try
            {
                // The returned settings are ignored; only an exception or a log line decides the
                // outcome.
                ServiceSettings.Load(folder, log.Log);
                if (log.Lines == 0) loadedWhole++;
                else withLine++;
            }
            catch (Exception)
            {
                crashed++;
            }
        }
        return new MutationCounts(ServiceSettings.FileName, cases, loadedWhole, withLine, 0, crashed, 0);
    }

    public static MutationCounts Levels(int cases, int seed)
    {
        var mutator = new Mutator(seed);
        // A missing resource gives null, which makes the reader's constructor throw outside the
        // try, ending the run instead of counting as a crash.
        using var stream = typeof(LevelCatalogue).Assembly.GetManifestResourceStream(LevelCatalogue.ResourceName)!;
        string whole = new StreamReader(stream).ReadToEnd();
        int loaded = 0, refused = 0, crashed = 0;
        for (int i = 0; i < cases; i++)
        {
            try
            {
                LevelCatalogue.Parse(mutator.Mutate(whole));
                loaded++;
            }
            catch (InvalidDataException)
            {
                refused++;
            }
            catch (Exception)
            {
                crashed++;
            }
        }
        return new MutationCounts("levels.json", cases, loaded, 0, refused, crashed, 0);
    }

    /// <summary>
    /// Builds the JSON by hand without escaping, so keys must hold no quotes or backslashes. A key
    /// "a" holding 3 becomes the line "a": 3, indented by two spaces.
    /// </summary>
    private static string Serialize(MemorySettingsStore store) =>
        "{\n" + string.Join(",\n", store.Keys.Select(k => $"  \"{k}\": {store.GetInt(k)}")) + "\n}\n";

    private sealed class CountingLog : ILogSink
    {
        /// <summary>
        /// Property initialisers run before the constructor body, so the log already exists when
        /// the sink is added.
        /// </summary>
        public CountingLog() => Log.AddSink(this);

        public DebugLog Log { get; } = new();

        public int Lines { get; private set; }

        public void Write(LogLevel level, string message) => Lines++;
    }
}
