namespace Trapline.Engine.Storage;

/// <summary>Start-up: reading the file, and recovering from a damaged, missing or unreadable one.</summary>
public sealed partial class FileSettingsStore
{
    private void Load()
    {
        var main = AtomicFile.Read(files, FilePath);
        if (main.Error != null)
        {
            LoadUnreadable(main.Error);
            return;
        }
        if (main.Missing)
        {
            LoadWithoutFile();
            return;
        }

        var contents = Judge(SettingsFileReader.Parse(main.Bytes));
        if (contents.IsWhole) Fill(contents.Entries);
        else Recover(contents);
    }

    /// <summary>
    /// A file that parses but lacks a required key is damaged like one cut short: taking it as whole would hand
    /// out defaults for what the previous copy still holds, and the next save would push that copy out.
    /// Keys the game does not use are kept, up to the rules' cap.
    /// </summary>
    private SettingsFileContents Judge(SettingsFileContents contents)
    {
        var entries = CapStrayKeys(contents.Entries, "Progress file " + FilePath);
        var missing = rules.RequiredKeys.Where(key => !entries.ContainsKey(key)).ToList();
        string? problem = contents.Problem;
        if (problem == null && missing.Count > 0)
            problem = missing.Count == 1 ? $"it lacks \"{missing[0]}\"" : $"it lacks \"{missing[0]}\" and {missing.Count - 1} more of its keys";
        return new SettingsFileContents(entries, problem);
    }

    private IReadOnlyDictionary<string, int> CapStrayKeys(IReadOnlyDictionary<string, int> entries, string what)
    {
        var required = rules.RequiredKeys as ISet<string> ?? rules.RequiredKeys.ToHashSet(StringComparer.Ordinal);
        int stray = entries.Keys.Count(key => !required.Contains(key));
        if (stray <= rules.MostStrayKeys) return entries;
        var kept = new Dictionary<string, int>(StringComparer.Ordinal);
        int keptStray = 0;
        foreach (var (key, value) in entries)
        {
            if (required.Contains(key)) kept[key] = value;
            else if (keptStray < rules.MostStrayKeys)
            {
                kept[key] = value;
                keptStray++;
            }
        }
        IsDirty = true;
        log.Warning($"{what} holds {stray} keys the game does not use; the first {rules.MostStrayKeys} are kept and the other {stray - rules.MostStrayKeys} dropped.");
        return kept;
    }

    private void Recover(SettingsFileContents contents)
    {
        var backup = ReadBackup(out string? backupComplaint);
        Fill(contents.Entries);
        int fromBackup = 0;
        if (backup != null)
            foreach (var (key, value) in backup)
                if (Values.TryAdd(key, value)) fromBackup++;

        string kept = DescribeKept(contents.Entries.Count, fromBackup);
        string? asidePath = AtomicFile.SetAside(files, FilePath, DamagedSuffix, out string? error);
        if (asidePath != null)
        {
            // Write a whole file at the end of the first frame, so the next start does not meet the damage again.
            IsDirty = true;
            log.Warning($"Progress file {FilePath} was damaged: {contents.Problem}. Its bytes were kept as {asidePath}; carrying on with {kept}.");
        }
        else
        {
            InMemoryOnly = true;
            log.Warning($"Progress file {FilePath} was damaged: {contents.Problem}. It could not be set aside ({error}), so it is left as it is and this run's progress stays in memory; carrying on with {kept}.");
        }
        if (backupComplaint != null) log.Warning(backupComplaint);
    }

    private void LoadWithoutFile()
    {
        // A first launch has no backup either. A backup alone means a run stopped after setting a damaged file
        // aside and before writing its replacement.
        var backup = ReadBackup(out string? backupComplaint);
        if (backupComplaint != null) log.Warning(backupComplaint);
        if (backup == null) return;
        Fill(backup);
        IsDirty = true;
        log.Warning($"Progress file {FilePath} is missing; carrying on with the {backup.Count} keys of the previous copy {BackupPath}.");
    }

    private void LoadUnreadable(string error)
    {
        // Writing over a file that could not be read might destroy the player's progress: leave it alone.
        InMemoryOnly = true;
        var backup = ReadBackup(out string? backupComplaint);
        if (backup != null) Fill(backup);
        string start = backup != null ? $"carrying on with the {backup.Count} keys of the previous copy {BackupPath}" : "starting afresh";
        log.Warning($"Progress file {FilePath} could not be read ({error}); it is left untouched, this run's progress stays in memory, {start}.");
        if (backupComplaint != null) log.Warning(backupComplaint);
    }

    /// <summary>What the previous copy holds, or null when there is none or nothing in it could be read (then with a line saying why).</summary>
    private IReadOnlyDictionary<string, int>? ReadBackup(out string? complaint)
    {
        complaint = null;
        var read = AtomicFile.Read(files, BackupPath);
        if (read.Missing) return null;
        if (read.Error != null)
        {
            complaint = $"Previous copy {BackupPath} could not be read ({read.Error}) and was ignored.";
            return null;
        }
        var contents = SettingsFileReader.Parse(read.Bytes);
        var entries = CapStrayKeys(contents.Entries, "Previous copy " + BackupPath);
        if (contents.IsWhole) return entries;
        // Every entry the reader hands back came through whole, so a damaged copy still gives what it holds.
        complaint = entries.Count > 0
            ? $"Previous copy {BackupPath} is damaged too ({contents.Problem}); {entries.Count} {Plural(entries.Count)} taken from it."
            : $"Previous copy {BackupPath} is damaged too ({contents.Problem}) and was ignored.";
        return entries.Count > 0 ? entries : null;
    }

    private void Fill(IReadOnlyDictionary<string, int> entries)
    {
        foreach (var (key, value) in entries) Values[key] = value;
    }

    private string DescribeKept(int salvaged, int fromBackup)
    {
        if (salvaged == 0 && fromBackup == 0) return "nothing salvaged, from a fresh start";
        string fromFile = $"{salvaged} {Plural(salvaged)} salvaged from it";
        return fromBackup == 0 ? fromFile : $"{fromFile} and {fromBackup} {Plural(fromBackup)} from the previous copy {BackupPath}";
    }

    private static string Plural(int count) => count == 1 ? "key" : "keys";
}
