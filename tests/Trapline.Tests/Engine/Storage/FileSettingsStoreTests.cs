/*
 * Covers the ordinary life of the progress file: first start, round trip, file format, backup and
 * leftover temporary files. A test opens a FileSettingsStore, changes values in memory with SetInt
 * and writes them with Flush; only then can a second Open or a raw read of the file see them. The
 * checks on FileNames matter as much as those on values, because they show which extra files a
 * write leaves behind.
 */
using Trapline.Engine.Storage;

namespace Trapline.Tests.Engine.Storage;

public sealed class FileSettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void FirstLaunch_StartsEmpty_WithoutWarning_AndCreatesTheDataFolderOnFirstWrite()
    {
        string path = folder.Combine("data", "trapline", "progress.json");
        var store = FileSettingsStore.Open(path, LevelLogSink.Attach(out var log));

        Assert.Empty(store.Keys);
        Assert.Empty(log.Lines);

        // Setting an absent key to 0 has to count as a change, or the flush would skip the write
        // and no file would appear.
        store.SetInt("LvlNo", 0);
        store.Flush();
        Assert.True(File.Exists(path));
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void ValuesWritten_AreReadBackByTheNextStart_IncludingTheIntegerLimits()
    {
        var first = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out _));
        first.SetInt("LvlNo", 3);
        first.SetInt("Diamonds", 120);
        first.SetInt("Low", int.MinValue);
        first.SetInt("High", int.MaxValue);
        first.Flush();

        var second = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out var log));

        Assert.Equal(3, second.GetInt("LvlNo"));
        Assert.Equal(120, second.GetInt("Diamonds"));
        Assert.Equal(int.MinValue, second.GetInt("Low"));
        Assert.Equal(int.MaxValue, second.GetInt("High"));
        Assert.Equal(4, second.Keys.Count);
        // Loading must not mark the store as changed, or each start would rewrite the file and
        // replace the backup.
        Assert.False(second.IsDirty);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void File_IsIndentedJson_WithKeysInCountingOrder_WhateverOrderTheyWereSet()
    {
        var store = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out _));
        // The order is deliberately mixed, and each value is the length of its key, so "SkinsNo10"
        // gets 9.
        foreach (var key in new[] { "TrapsNo11", "SkinsNo10", "TrapsNo2", "SkinsNo2", "Diamonds", "SkinsNo1" })
            store.SetInt(key, key.Length);
        store.Flush();

        // Digits are compared as numbers, so SkinsNo2 comes before SkinsNo10, which a plain
        // character comparison would put first. The empty last line stands for the newline that
        // ends the file.
        const string expected = """
            {
              "Diamonds": 8,
              "SkinsNo1": 8,
              "SkinsNo2": 8,
              "SkinsNo10": 9,
              "TrapsNo2": 8,
              "TrapsNo11": 9
            }

            """;
        // The literal takes its line ends from this source file, while the store writes "\n" on
        // every platform.
        Assert.Equal(expected.ReplaceLineEndings("\n"), File.ReadAllText(folder.ProgressPath));
    }

    [Fact]
    public void Flush_WithoutAChange_TouchesNoFile()
    {
        File.WriteAllText(folder.ProgressPath, """{"LvlNo": 3}""");
        var store = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out _));

        store.Flush();
        // Writing the value a key already has leaves the store unchanged, so the second flush has
        // nothing to do either.
        store.SetInt("LvlNo", 3);
        store.Flush();

        // A rewrite would have come out indented, so the untouched one-line text proves that no
        // write took place, even one with equal values.
        Assert.Equal("""{"LvlNo": 3}""", File.ReadAllText(folder.ProgressPath));
        Assert.Equal(["progress.json"], folder.FileNames());
    }

    [Fact]
    public void EachWrite_KeepsTheFileItReplacesAsTheBackup_AndLeavesNoTemporaryFile()
    {
        var store = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out _));
        store.SetInt("LvlNo", 1);
        store.Flush();
        // The first write replaces nothing, so there is no backup yet.
        Assert.Equal(["progress.json"], folder.FileNames());

        store.SetInt("LvlNo", 2);
        store.Flush();
        store.SetInt("LvlNo", 3);
        store.Flush();

        Assert.Equal(["progress.json", "progress.json.bak"], folder.FileNames());
        Assert.Equal(3, ReadLvlNo(folder.ProgressPath));
        // The backup is one write behind: after saving 1, 2 and 3 the file holds 3, the backup 2,
        // and the 1 is gone.
        Assert.Equal(2, ReadLvlNo(store.BackupPath));
    }

    [Fact]
    public void StrayTemporaryFilesFromACrash_DoNotDisturbTheNextWrite_AndAreRemovedOnceTheFolderIsHeld()
    {
        File.WriteAllText(folder.ProgressPath, """{"LvlNo": 4}""");
        File.WriteAllText(folder.ProgressPath + ".tmp", """{"LvlNo": 99, "Diam""");
        // Leftovers come in two name forms, with and without numbers before ".tmp", and the
        // clean-up has to match both.
        File.WriteAllText(folder.ProgressPath + ".4242-7.tmp", """{"LvlNo": 98""");
        var store = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out var log));
        // The value is 4, not 99 or 98, so temporary files are never taken as a source of
        // progress.
        Assert.Equal(4, store.GetInt("LvlNo"));
        // The clean-up is a call of its own after Open; the file list at the end shows both
        // leftovers gone and none added by the save.
        store.RemoveStaleTemporaryFiles();

        store.SetInt("LvlNo", 5);
        store.Flush();

        Assert.Empty(log.Warnings);
        Assert.Equal(["progress.json", "progress.json.bak"], folder.FileNames());
        Assert.Equal(5, ReadLvlNo(folder.ProgressPath));
        Assert.Equal(4, ReadLvlNo(store.BackupPath));
    }

    /// <summary>
    /// Reads through a new store, so it sees only flushed values. It is not a passive read: opening
    /// a damaged file would move it aside.
    /// </summary>
    private static int ReadLvlNo(string path) =>
        FileSettingsStore.Open(path, LevelLogSink.Attach(out _)).GetInt("LvlNo");
}
