using Trapline.Engine.Storage;

namespace Trapline.ChildProcess.Probes;

/// <summary>
/// The real disk with faults put in on purpose: a full disk while <see cref="Full"/> holds, or a crash at the
/// n-th operation (the operation throws and, for a write, leaves half its bytes behind, as a killed process would).
/// Every operation is recorded by name and path.
/// </summary>
public sealed class FaultyFileSystem : ISaveFileSystem
{
    public const string NoSpace = "No space left on device";

    private readonly ISaveFileSystem disk = DiskFileSystem.Instance;

    public bool Full { get; set; }

    /// <summary>The operation, counted from 1, that "crashes"; 0 for none.</summary>
    public int CrashAt { get; set; }

    public int Operations { get; private set; }

    public List<string> Log { get; } = [];

    public byte[] ReadAllBytes(string path) => disk.ReadAllBytes(path);

    public bool Exists(string path) => disk.Exists(path);

    public void CreateDirectory(string path) => disk.CreateDirectory(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        if (Step("write", path))
        {
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)].ToArray());
            throw new IOException("crashed while writing");
        }
        if (Full) throw new IOException(NoSpace);
        disk.WriteDurably(path, bytes);
    }

    public void Replace(string source, string destination, string backup)
    {
        if (Step("replace", destination)) throw new IOException("crashed before the rename");
        disk.Replace(source, destination, backup);
    }

    public void Move(string source, string destination, bool overwrite)
    {
        if (Step("move", destination)) throw new IOException("crashed before the move");
        disk.Move(source, destination, overwrite);
    }

    public void Delete(string path)
    {
        if (Step("delete", path)) throw new IOException("crashed before the delete");
        disk.Delete(path);
    }

    public void SyncDirectory(string path)
    {
        if (Step("sync", path)) throw new IOException("crashed before the sync");
        disk.SyncDirectory(path);
    }

    public IEnumerable<string> Files(string folder, string pattern) => disk.Files(folder, pattern);

    // True when this operation is the one that crashes; after a crash every later operation fails too, as nothing
    // of a dead process runs on.
    private bool Step(string name, string path)
    {
        Operations++;
        Log.Add($"{name} {Path.GetFileName(path)}");
        if (CrashAt > 0 && Operations > CrashAt) throw new IOException("the process is gone");
        return Operations == CrashAt;
    }
}
