namespace Trapline.Engine.Storage;

/// <summary>
/// Holds a data folder for one run: a lock file opened for this process alone and kept open while the game runs.
/// The operating system lets go of it when the process ends, however it ends, so a crash never leaves the folder
/// locked. A second run on the same folder is refused rather than allowed to write over the first one's saves.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "trapline.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. Null when it could not be taken, with why: <paramref name="heldElsewhere"/>
    /// when another run holds it (the caller refuses to start), otherwise the folder itself is unusable (read-only,
    /// say), which the store will meet and report on its own.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out bool heldElsewhere, out string reason)
    {
        string path = Path.Combine(folder, FileName);
        heldElsewhere = false;
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            reason = "";
            return new DataFolderLock(stream);
        }
        catch (IOException) when (File.Exists(path))
        {
            heldElsewhere = true;
            reason = $"another Trapline is already running on the data folder {folder} (it holds {path}); close it first, or give this run a folder of its own with --data-dir";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            reason = $"the data folder {folder} cannot be locked ({e.Message})";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
