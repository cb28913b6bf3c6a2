namespace Trapline.Engine.Storage;

/// <summary>
/// File operations that never leave a half-written file in place of a good one: a crash at any point leaves the
/// old file or the new one whole.
/// </summary>
internal static class AtomicFile
{
    // Far more than a player can produce; the bound only keeps a runaway loop from spinning for ever.
    private const int MostSetAsideCopies = 100_000;

    public static FileRead Read(ISaveFileSystem files, string path)
    {
        try
        {
            return new FileRead(files.ReadAllBytes(path), null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return default;
        }
        catch (Exception e)
        {
            return new FileRead(null, e.Message);
        }
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="tempPath"/>, forces them to the disk, renames the temporary
    /// file over <paramref name="path"/> (the file it replaces becomes <paramref name="backupPath"/>), then syncs the
    /// folder so the rename itself survives a power cut.
    /// </summary>
    public static void Replace(ISaveFileSystem files, string path, string backupPath, string tempPath, ReadOnlySpan<byte> bytes)
    {
        try
        {
            files.WriteDurably(tempPath, bytes);
            if (files.Exists(path)) files.Replace(tempPath, path, backupPath);
            else files.Move(tempPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(files, tempPath);
            throw;
        }
        files.SyncDirectory(Path.GetDirectoryName(path)!);
    }

    /// <summary>
    /// Renames <paramref name="path"/> to the first free name "path.suffix-1", "path.suffix-2", ...; never over an
    /// existing file. Returns the new name, or null with <paramref name="error"/> when the file could not be moved.
    /// </summary>
    public static string? SetAside(ISaveFileSystem files, string path, string suffix, out string? error)
    {
        error = null;
        for (int n = 1; n <= MostSetAsideCopies; n++)
        {
            string candidate = $"{path}.{suffix}-{n}";
            if (files.Exists(candidate)) continue;
            try
            {
                files.Move(path, candidate, overwrite: false);
                files.SyncDirectory(Path.GetDirectoryName(path)!);
                return candidate;
            }
            catch (IOException) when (files.Exists(candidate))
            {
                // taken between the check and the move: try the next number
            }
            catch (Exception e)
            {
                error = e.Message;
                return null;
            }
        }
        error = $"every name up to {path}.{suffix}-{MostSetAsideCopies} is taken";
        return null;
    }

    public static void TryDelete(ISaveFileSystem files, string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a stray temporary file is harmless: every write uses a name of its own
        }
    }
}
