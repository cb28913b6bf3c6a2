namespace Trapline.Engine.Storage;

/// <summary>
/// The few file operations a save needs, so a test can make any one of them fail (a full disk, a crash half-way
/// through a write) without a real disk doing it. <see cref="DiskFileSystem"/> is the real one.
/// </summary>
public interface ISaveFileSystem
{
    /// <summary>The whole file; <see cref="FileNotFoundException"/> or <see cref="DirectoryNotFoundException"/> when it is not there.</summary>
    byte[] ReadAllBytes(string path);

    bool Exists(string path);

    void CreateDirectory(string path);

    /// <summary>Writes a new file and forces its bytes to the disk before returning.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/>, keeping the file it replaces as <paramref name="backup"/>.</summary>
    void Replace(string source, string destination, string backup);

    void Move(string source, string destination, bool overwrite);

    void Delete(string path);

    /// <summary>Forces the folder's list of names to the disk, so a rename in it survives a power cut.</summary>
    void SyncDirectory(string path);

    /// <summary>The files in <paramref name="folder"/> whose names match <paramref name="pattern"/> (with * and ?).</summary>
    IEnumerable<string> Files(string folder, string pattern);
}
