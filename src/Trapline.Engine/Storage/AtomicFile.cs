namespace Trapline.Engine.Storage;

/// <summary>
/// File operations that never leave a half-written file in place of a good one: a crash at any point leaves the
/// old file or the new one whole.
/// </summary>
internal static class AtomicFile
{
    // Far more than a player can produce; the bound only keeps a runaway loop from spinning for ever.
    private const int MostSetAsideCopies = 100_000;

    public static FileRead Read(string path)
    {
        try
        {
            return new FileRead(File.ReadAllBytes(path), null);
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
    /// Writes <paramref name="bytes"/> to <paramref name="tempPath"/>, forces them to the disk, then renames the temporary
    /// file over <paramref name="path"/>; the file it replaces becomes <paramref name="backupPath"/>.
    /// </summary>
    public static void Replace(string path, string backupPath, string tempPath, ReadOnlySpan<byte> bytes)
    {
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // Replace links the old file to the backup name before renaming, so the main name is never missing.
            if (File.Exists(path)) File.Replace(tempPath, path, backupPath, ignoreMetadataErrors: true);
            else File.Move(tempPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    /// <summary>
    /// Renames <paramref name="path"/> to the first free name "path.suffix-1", "path.suffix-2", ...; never over an
    /// existing file. Returns the new name, or null with <paramref name="error"/> when the file could not be moved.
    /// </summary>
    public static string? SetAside(string path, string suffix, out string? error)
    {
        error = null;
        for (int n = 1; n <= MostSetAsideCopies; n++)
        {
            string candidate = $"{path}.{suffix}-{n}";
            if (Path.Exists(candidate)) continue;
            try
            {
                File.Move(path, candidate, overwrite: false);
                return candidate;
            }
            catch (IOException) when (Path.Exists(candidate))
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

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a stray temporary file is harmless: the next write truncates it
        }
    }
}
