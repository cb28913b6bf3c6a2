/*
 * Covers what FileSettingsStore.Open does with a progress file that is broken, incomplete or
 * missing. Each test writes raw files first, since loading and recovery happen inside Open, then
 * checks the log, the files left on disk and the values in the store. Values salvaged from the
 * damaged file win, a readable backup fills the gaps, and the damaged file is kept under a
 * numbered name. Parse and Snapshot turn the expected text and the store into dictionaries that
 * can be compared.
 */
using System.Text;
using Trapline.Engine.Storage;

namespace Trapline.Tests.Engine.Storage;

public sealed class DamagedProgressFileTests : IDisposable
{
    /// <summary>
    /// The files under test hold other values for these keys wherever they are salvageable, so a 1,
    /// 50 or 1 in the result points to the backup as its source.
    /// </summary>
    private const string GoodBackup = """{"LvlNo": 1, "Diamonds": 50, "Sound": 1}""";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees the files of
    /// another, and numbering of damaged copies starts at 1 again.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string DamagedCopy(int n) => $"{folder.ProgressPath}.damaged-{n}";

    // Contents are written byte for byte (Latin-1), so "\u00ff" is the single byte 0xFF.
    [Theory]
    [InlineData("\u00ff\u00fe\u0000\u0013garbage", "not valid JSON", "LvlNo=1 Diamonds=50 Sound=1")]
    [InlineData("", "empty", "LvlNo=1 Diamonds=50 Sound=1")]
    [InlineData("""{"LvlNo": 3, "Haptic": 1, "Diamonds": 12""", "cut short", "LvlNo=3 Haptic=1 Diamonds=50 Sound=1")]
    [InlineData("[1, 2, 3]", "an array", "LvlNo=1 Diamonds=50 Sound=1")]
    [InlineData("""{"LvlNo": 1.5, "Diamonds": 120}""", "1.5", "LvlNo=1 Diamonds=120 Sound=1")]
    [InlineData("""{"LvlNo": "7", "Diamonds": 120}""", "\"7\"", "LvlNo=1 Diamonds=120 Sound=1")]
    [InlineData("""{"LvlNo": 2147483648, "Haptic": 1}""", "2147483648", "LvlNo=1 Haptic=1 Diamonds=50 Sound=1")]
    [InlineData("""{"LvlNo": {"x": 1}, "Skins": [1], "Diamonds": 9}""", "an object", "LvlNo=1 Diamonds=9 Sound=1")]
    [InlineData("""{"LvlNo": 8} {"LvlNo": 9}""", "not valid JSON", "LvlNo=8 Diamonds=50 Sound=1")]
    [InlineData("""{"LvlNo": 8, }""", "not valid JSON", "LvlNo=8 Diamonds=50 Sound=1")]
    [InlineData("""{"LvlNo": 4, "Diam""", "cut short", "LvlNo=4 Diamonds=50 Sound=1")]
    public void DamagedFile_IsSetAsideWithOneWarning_AndEverySalvageableKeyIsKept(string contents, string fault, string expected)
    {
        byte[] bytes = Encoding.Latin1.GetBytes(contents);
        File.WriteAllBytes(folder.ProgressPath, bytes);
        File.WriteAllText(folder.ProgressPath + ".bak", GoodBackup);

        var store = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out var log));

        string warning = Assert.Single(log.Warnings);
        // Counts lines of every level, so the warning must also be the only thing logged.
        Assert.Single(log.Lines);
        Assert.Contains(folder.ProgressPath, warning);
        Assert.Contains(DamagedCopy(1), warning);
        Assert.Contains(fault, warning);
        // Compared as bytes, because the damaged copy has to keep content that is not valid text.
        Assert.Equal(bytes, File.ReadAllBytes(DamagedCopy(1)));
        // The recovered values live only in memory at this point; nothing is at the progress path
        // until the next flush.
        Assert.False(File.Exists(folder.ProgressPath));
        // For the file that stops after "Diamonds": 12, the number has no delimiter behind it and
        // could be the start of a longer one, so it is dropped. LvlNo=3 and Haptic=1 stay, and
        // Diamonds=50 and Sound=1 come from the backup.
        Assert.Equal(Parse(expected), Snapshot(store));
    }

    /// <summary>Files that parse but are not whole: the previous copy fills what they lack, and it is never pushed out by them.</summary>
    [Theory]
    [InlineData("{}", "lacks \"LvlNo\" and 2 more", "LvlNo=1 Diamonds=50 Sound=1")]
    [InlineData("""{"LvlNo": 9, "Sound": 0}""", "lacks \"Diamonds\"", "LvlNo=9 Diamonds=50 Sound=0")]
    [InlineData("""{"LvlNo": 9, "diamonds": 7, "Sound": 0}""", "lacks \"Diamonds\"", "LvlNo=9 diamonds=7 Diamonds=50 Sound=0")]
    [InlineData("""{"LvlNo": 9, "Diamonds": "7", "Sound": 0}""", "\"7\"", "LvlNo=9 Diamonds=50 Sound=0")]
    public void AFileLackingARequiredKey_IsDamaged_TheBackupFillsIt_AndTheBackupOutlivesTheNextSave(string contents, string fault, string expected)
    {
        // The required keys are what makes valid JSON count as damaged here. For "{}" all three
        // are missing, and the warning names the first and counts the other 2.
        var rules = new SettingsFileRules(["LvlNo", "Diamonds", "Sound"]);
        File.WriteAllText(folder.ProgressPath, contents);
        File.WriteAllText(folder.ProgressPath + ".bak", GoodBackup);

        var store = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out var log), rules);

        Assert.Contains(fault, Assert.Single(log.Warnings));
        Assert.Equal(contents, File.ReadAllText(DamagedCopy(1)));
        // Key names are case-sensitive: "diamonds": 7 is kept as an entry of its own, and the
        // required "Diamonds" is still filled with 50.
        Assert.Equal(Parse(expected), Snapshot(store));
        store.Flush();
        // A normal write turns the file it replaces into the backup, so this guards against a save
        // after recovery pushing out the good copy.
        Assert.Equal(GoodBackup, File.ReadAllText(folder.ProgressPath + ".bak"));
        Assert.Equal(Parse(expected), Snapshot(FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out _), rules)));
    }

    [Fact]
    public void StrayKeys_AreKept_UpToTheCap_WithOneLine()
    {
        // Each value equals the number in its key, so a value read back also tells which entry it
        // came from.
        var stray = string.Join(", ", Enumerable.Range(0, 500).Select(i => $"\"Stray{i}\": {i}"));
        File.WriteAllText(folder.ProgressPath, $$"""{"LvlNo": 3, {{stray}}}""");

        var store = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out var log), new SettingsFileRules(["LvlNo"], MostStrayKeys: 10));

        Assert.Contains("500 keys the game does not use", Assert.Single(log.Warnings));
        // One required key plus the cap of 10 makes 11: Stray0 to Stray9 stay and Stray10 is the
        // first to go. The warning still counts all 500 found, not the 490 dropped.
        Assert.Equal(11, store.Keys.Count);
        Assert.Equal(3, store.GetInt("LvlNo"));
        Assert.Equal(9, store.GetInt("Stray9"));
        Assert.False(store.HasKey("Stray10"));
    }

    [Fact]
    public void AfterRecovery_TheNextFlushWritesAWholeFile_AndTheBackupSurvivesIt()
    {
        File.WriteAllText(folder.ProgressPath, """{"LvlNo": 6, "Diamonds": 1.5}""");
        File.WriteAllText(folder.ProgressPath + ".bak", GoodBackup);
        var store = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out _));

        // Recovery alone marks the store as changed, without a SetInt; otherwise the flush below
        // would write nothing and the recovered values would be lost on exit.
        Assert.True(store.IsDirty);
        store.Flush();

        var reopened = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out var log));
        // No line at all on reopening means the flushed file was read as whole, without help from
        // the backup.
        Assert.Empty(log.Lines);
        Assert.Equal(Parse("LvlNo=6 Diamonds=50 Sound=1"), Snapshot(reopened));
        Assert.Equal(GoodBackup, File.ReadAllText(folder.ProgressPath + ".bak"));
    }

    [Fact]
    public void DamagedFileWithoutBackup_KeepsOnlyWhatItSalvaged()
    {
        // Three entries with three fates: LvlNo is complete, true is not an integer, and the 1 of
        // Sound touches the cut and might be a shortened number.
        File.WriteAllText(folder.ProgressPath, """{"LvlNo": 6, "Diamonds": true, "Sound": 1""");

        var store = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out var log));

        Assert.Single(log.Warnings);
        Assert.Equal(Parse("LvlNo=6"), Snapshot(store));
    }

    [Fact]
    public void TwoDamagedStarts_KeepBothDamagedFiles_UnderNewNames()
    {
        File.WriteAllText(folder.ProgressPath, "first damage");
        FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out _));
        // The first open has moved the damaged file away, so a second one must be written to set
        // off another recovery. It gets number 2 because the first copy still holds number 1.
        File.WriteAllText(folder.ProgressPath, "second damage");

        FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out var log));

        Assert.Contains(DamagedCopy(2), Assert.Single(log.Warnings));
        Assert.Equal("first damage", File.ReadAllText(DamagedCopy(1)));
        Assert.Equal("second damage", File.ReadAllText(DamagedCopy(2)));
    }

    [Fact]
    public void DamagedBackup_IsIgnored_WithALineOfItsOwn()
    {
        File.WriteAllText(folder.ProgressPath, """{"LvlNo": 2, "Diamonds": "lots"}""");
        // The 40 ends at the cut, so Diamonds cannot be had from either file.
        File.WriteAllText(folder.ProgressPath + ".bak", """{"Diamonds": 40""");

        var store = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out var log));

        // The order is part of the check: the progress file is reported first, then the backup.
        Assert.Equal(2, log.Warnings.Length);
        Assert.Contains(DamagedCopy(1), log.Warnings[0]);
        Assert.Contains(store.BackupPath, log.Warnings[1]);
        Assert.Contains("ignored", log.Warnings[1]);
        Assert.Equal(Parse("LvlNo=2"), Snapshot(store));
    }

    [Fact]
    public void MissingFileBesideABackup_CarriesOnFromTheBackup()
    {
        // what a run leaves when it stops after setting a damaged file aside and before its first write
        File.WriteAllText(folder.ProgressPath + ".bak", GoodBackup);

        var store = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out var log));

        Assert.Contains(store.BackupPath, Assert.Single(log.Warnings));
        Assert.Equal(Parse("LvlNo=1 Diamonds=50 Sound=1"), Snapshot(store));
        // Nothing was set before this flush, so the file appears only if loading from the backup
        // left the store dirty.
        store.Flush();
        Assert.True(File.Exists(folder.ProgressPath));
    }

    /// <summary>
    /// Expects entries separated by single spaces and one '=' in each; a repeated key throws in
    /// ToDictionary.
    /// </summary>
    private static Dictionary<string, int> Parse(string entries) =>
        entries.Split(' ').Select(e => e.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1]));

    /// <summary>
    /// Takes in the whole store, so the comparison fails on an extra key as well as on a missing or
    /// wrong one.
    /// </summary>
    private static Dictionary<string, int> Snapshot(SettingsStore store) =>
        store.Keys.ToDictionary(k => k, store.GetInt);
}
