namespace Trapline.Engine.Storage;

/// <summary>The real disk.</summary>
public sealed class DiskFileSystem : ISaveFileSystem
{
    public static DiskFileSystem Instance { get; } = new();

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public bool Exists(string path) => Path.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    // Replace links the old file to the backup name before renaming, so the main name is never missing.
    public void Replace(string source, string destination, string backup) =>
        File.Replace(source, destination, backup, ignoreMetadataErrors: true);

    public void Move(string source, string destination, bool overwrite) => File.Move(source, destination, overwrite);

    public void Delete(string path) => File.Delete(path);

    public IEnumerable<string> Files(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern) : [];

    /// <summary>
    /// A rename is only durable once the folder itself is synced. Linux and the other Unix systems allow opening a
    /// folder to sync it; Windows does not (its file system journals renames itself), and a system that refuses
    /// either call leaves the rename as durable as it makes it: this is best effort and never fails a save.
    /// </summary>
    public void SyncDirectory(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = Posix.Open(path, Posix.ReadOnlyDirectory);
        if (fd < 0) return;
        _ = Posix.Fsync(fd);
        _ = Posix.Close(fd);
    }
}
