using Trapline.Engine.Services;

namespace Trapline.Engine.Storage;

/// <summary>
/// The store kept in a JSON file of integer keys. Every write goes to a temporary file beside it, is forced to the
/// disk and renamed over the old file, and the file it replaces stays beside it as "*.bak". A damaged file is set
/// aside under a name of its own and the game carries on with what could be salvaged. When the folder cannot be
/// written the store warns once and keeps the run's progress in memory; it never throws into the frame loop.
/// </summary>
public sealed partial class FileSettingsStore : SettingsStore
{
    private const string DamagedSuffix = "damaged";

    private readonly DebugLog log;

    private FileSettingsStore(string filePath, DebugLog log)
    {
        FilePath = filePath;
        this.log = log;
    }

    /// <summary>The full path of the progress file.</summary>
    public string FilePath { get; }

    /// <summary>The previous good copy: the file that the last write replaced.</summary>
    public string BackupPath => FilePath + ".bak";

    private string TempPath => FilePath + ".tmp";

    /// <summary>
    /// True once the file could not be read, set aside or written: values still change in memory, but nothing more is
    /// written this run, so a broken disk costs one warning rather than an attempt every frame.
    /// </summary>
    public bool InMemoryOnly { get; private set; }

    /// <summary>Loads the store from <paramref name="path"/>; a missing file is a first launch and gives an empty store.</summary>
    public static FileSettingsStore Open(string path, DebugLog log)
    {
        var store = new FileSettingsStore(Path.GetFullPath(path), log);
        store.Load();
        return store;
    }

    protected override bool Write()
    {
        if (InMemoryOnly) return false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.Replace(FilePath, BackupPath, TempPath, SettingsFileWriter.Serialize(Values));
            return true;
        }
        catch (Exception e)
        {
            InMemoryOnly = true;
            log.Warning($"Progress could not be saved to {FilePath} ({e.Message}); this run's progress stays in memory only.");
            return false;
        }
    }
}
