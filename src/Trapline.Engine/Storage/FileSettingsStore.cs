using System.Globalization;
using Trapline.Engine.Services;

namespace Trapline.Engine.Storage;

/// <summary>
/// The store kept in a JSON file of integer keys. Every write goes to a temporary file of its own beside it, is
/// forced to the disk and renamed over the old file, and the folder is synced; the file it replaces stays beside it
/// as "*.bak". A damaged file (one that does not parse, or lacks a required key) is set aside under a name of its
/// own and the game carries on with what it held, then the previous copy, then the defaults. A write that fails is
/// retried (see <see cref="SettingsStore"/>); the store never throws into the frame loop.
/// </summary>
public sealed partial class FileSettingsStore : SettingsStore
{
    private const string DamagedSuffix = "damaged";
    private const string TempSuffix = ".tmp";

    private readonly DebugLog log;
    private readonly ISaveFileSystem files;
    private readonly SettingsFileRules rules;
    private int tempCounter;

    private FileSettingsStore(string filePath, DebugLog log, SettingsFileRules rules, ISaveFileSystem files)
    {
        FilePath = filePath;
        this.log = log;
        this.rules = rules;
        this.files = files;
    }

    /// <summary>The full path of the progress file.</summary>
    public string FilePath { get; }

    /// <summary>The previous good copy: the file that the last write replaced.</summary>
    public string BackupPath => FilePath + ".bak";

    /// <summary>
    /// True once the file could not be read or set aside: writing over it might destroy what the player has, so
    /// values change in memory only, this run.
    /// </summary>
    public bool InMemoryOnly { get; private set; }

    public override bool SavesFailing => InMemoryOnly || base.SavesFailing;

    /// <summary>Loads the store from <paramref name="path"/>; a missing file is a first launch and gives an empty store.</summary>
    public static FileSettingsStore Open(string path, DebugLog log, SettingsFileRules? rules = null, ISaveFileSystem? files = null)
    {
        var store = new FileSettingsStore(Path.GetFullPath(path), log, rules ?? SettingsFileRules.None, files ?? DiskFileSystem.Instance);
        store.Load();
        return store;
    }

    /// <summary>
    /// Removes the temporary files that runs stopped mid-write left behind. Only safe while no other run can be
    /// writing beside this file, so the host calls it once it holds the data folder's lock.
    /// </summary>
    public void RemoveStaleTemporaryFiles()
    {
        string folder = Path.GetDirectoryName(FilePath)!;
        foreach (var stale in files.Files(folder, Path.GetFileName(FilePath) + "*" + TempSuffix))
            AtomicFile.TryDelete(files, stale);
    }

    // A name of its own for every write (the process, a count, and a unique tail for a process id used again after a
    // crash), so two writers never share one and a dead run's leftover never blocks the next.
    private string NextTempPath()
    {
        string unique = Guid.NewGuid().ToString("N")[..8];
        return string.Create(CultureInfo.InvariantCulture, $"{FilePath}.{Environment.ProcessId}-{++tempCounter}-{unique}{TempSuffix}");
    }

    protected override bool Write()
    {
        if (InMemoryOnly) return false;
        try
        {
            files.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.Replace(files, FilePath, BackupPath, NextTempPath(), SettingsFileWriter.Serialize(Values));
            if (FailedWrites > 0) log.Info($"Progress saved to {FilePath} again, after {FailedWrites} failed {(FailedWrites == 1 ? "attempt" : "attempts")}.");
            return true;
        }
        catch (Exception e)
        {
            // One line per spell of failures, not one per attempt.
            if (FailedWrites == 0)
                log.Warning($"Progress could not be saved to {FilePath} ({e.Message}); it is kept in memory and saved again at the next change or within {LongestRetryWait:0} s.");
            return false;
        }
    }
}
