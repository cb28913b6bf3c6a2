using Trapline.Desktop.CommandLine;
using Trapline.Desktop.Logging;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Progress;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// What a run needs before the game exists: the data folder, the log (standard error and the log file), the
/// progress store and the seed. A run on a data folder that another run holds is refused; otherwise nothing here
/// fails the run: a folder or file that cannot be used is reported once and the run goes on in memory.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    public const string ProgressFileName = "progress.json";
    public const string LogFileName = "trapline.log";

    private readonly FileLogSink? fileLog;
    private readonly DataFolderLock? folderLock;

    private DesktopSession(DebugLog log, string? dataDirectory, FileLogSink? fileLog, DataFolderLock? folderLock, SettingsStore settings, int seed)
    {
        this.folderLock = folderLock;
        Log = log;
        DataDirectory = dataDirectory;
        this.fileLog = fileLog;
        Settings = settings;
        Seed = seed;
    }

    public DebugLog Log { get; }

    public string? DataDirectory { get; }

    public SettingsStore Settings { get; }

    public int Seed { get; }

    /// <summary>Everything a run needs before the game exists; null when another run holds the data folder (logged).</summary>
    public static DesktopSession? Start(LaunchArguments arguments)
    {
        var log = new DebugLog();
        log.AddSink(new StandardErrorLogSink());

        string folder = DataFolder.Resolve(
            arguments.DataDirectory,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        string? dataDirectory = folder;
        if (!DataFolder.TryCreate(folder, out var folderFailure))
        {
            log.Warning($"The data folder {folder} cannot be created ({folderFailure}); progress and the log are kept in memory only");
            dataDirectory = null;
        }

        DataFolderLock? folderLock = null;
        if (dataDirectory != null)
        {
            folderLock = DataFolderLock.TryAcquire(dataDirectory, out bool heldElsewhere, out var lockFailure);
            if (heldElsewhere)
            {
                log.Error($"Trapline cannot start: {lockFailure}.");
                return null;
            }
            if (folderLock == null) log.Warning($"Starting without a lock on the data folder: {lockFailure}");
        }

        FileLogSink? fileLog = null;
        if (dataDirectory != null)
        {
            string logPath = Path.Combine(dataDirectory, LogFileName);
            fileLog = FileLogSink.TryOpen(logPath, out var logFailure);
            if (fileLog != null) log.AddSink(fileLog);
            else log.Warning($"The log file {logPath} cannot be opened ({logFailure}); logging to standard error only");
        }

        int seed = arguments.Seed ?? SeedFromClock();
        log.Info($"Trapline {GameVersion.Text} starting: data folder {dataDirectory ?? "(none)"}, seed {seed}{(arguments.Seed == null ? " (repeat with --seed " + seed + ")" : "")}");

        SettingsStore settings = dataDirectory != null ? OpenProgress(dataDirectory, log, folderLock != null) : new MemorySettingsStore();
        if (arguments.Level is { } level)
        {
            StartingLevel.Apply(settings, level);
            log.Info($"--level {level}: progress put at level {level} (\"{ProgressKeys.LvlNo}\" {level - 1}), the traps of the levels before it unlocked");
        }
        return new DesktopSession(log, dataDirectory, fileLog, folderLock, settings, seed);
    }

    public void Dispose()
    {
        fileLog?.Dispose();
        folderLock?.Dispose();
    }

    private static FileSettingsStore OpenProgress(string dataDirectory, DebugLog log, bool folderLocked)
    {
        var store = FileSettingsStore.Open(Path.Combine(dataDirectory, ProgressFileName), log, ProgressKeys.FileRules);
        // Runs stopped mid-save leave their temporary files; with the folder ours alone, none of them is being written.
        if (folderLocked) store.RemoveStaleTemporaryFiles();
        return store;
    }

    /// <summary>The desktop is the only place that reads the clock; the game gets the seed.</summary>
    private static int SeedFromClock()
    {
        long ticks = DateTime.UtcNow.Ticks;
        return (int)((ticks ^ (ticks >> 32)) & int.MaxValue);
    }
}
