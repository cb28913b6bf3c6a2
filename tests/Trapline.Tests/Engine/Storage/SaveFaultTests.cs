using Trapline.ChildProcess.Probes;
using Trapline.Engine.Storage;

namespace Trapline.Tests.Engine.Storage;

/// <summary>Saves that meet a full disk, a crash part-way, or a power cut after the rename.</summary>
public sealed class SaveFaultTests : IDisposable
{
    private static readonly SettingsFileRules Rules = new(["LvlNo", "Diamonds", "Sound"]);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static int ReadKey(string path, string key) => FileSettingsStore.Open(path, LevelLogSink.Attach(out _)).GetInt(key);

    [Fact]
    public void AFullDisk_FailsTheSave_WhichIsRetriedAtTheNextChangeAndOnAGrowingTimer_AndLosesNothingOnceFreed()
    {
        var disk = new FaultyFileSystem { Full = true };
        var store = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out var log), Rules, disk);
        store.SetInt("Diamonds", 10);
        store.Flush(now: 0);
        Assert.True(store.SavesFailing);
        Assert.Contains(FaultyFileSystem.NoSpace, Assert.Single(log.Warnings));

        // Nothing changed: no new attempt until the timer, then one; the next waits twice as long.
        int writes() => disk.Log.Count(op => op.StartsWith("write", StringComparison.Ordinal));
        store.Flush(now: 0.5);
        Assert.Equal(1, writes());
        store.Flush(now: 1.0);
        Assert.Equal(2, writes());
        store.Flush(now: 2.5);
        Assert.Equal(2, writes());
        store.Flush(now: 3.0);
        Assert.Equal(3, writes());

        // A change is tried at once, whatever the timer says.
        store.SetInt("Diamonds", 20);
        store.Flush(now: 3.1);
        Assert.Equal(4, writes());
        Assert.Single(log.Warnings);

        disk.Full = false;
        store.SetInt("Diamonds", 30);
        store.Flush(now: 3.2);
        Assert.False(store.SavesFailing);
        Assert.Equal(30, ReadKey(folder.ProgressPath, "Diamonds"));
        Assert.Contains(log.Lines, l => l.Message.Contains("saved to " + folder.ProgressPath + " again", StringComparison.Ordinal));
    }

    [Fact]
    public void AFullDiskFreedLater_IsWrittenByTheTimer_WithoutAnotherChange()
    {
        var disk = new FaultyFileSystem { Full = true };
        var store = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out _), Rules, disk);
        store.SetInt("LvlNo", 7);
        for (double t = 0; t < 5; t += 1d / 60) store.Flush(t);
        disk.Full = false;
        for (double t = 5; t < 40; t += 1d / 60) store.Flush(t);
        Assert.Equal(7, ReadKey(folder.ProgressPath, "LvlNo"));
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void TheFolderIsSynced_AfterTheRename()
    {
        var disk = new FaultyFileSystem();
        var store = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out _), Rules, disk);
        store.SetInt("LvlNo", 1);
        store.Flush();
        store.SetInt("LvlNo", 2);
        store.Flush();

        var second = disk.Log.Skip(disk.Log.FindIndex(op => op.StartsWith("sync", StringComparison.Ordinal)) + 1).ToList();
        Assert.Matches(@"^write progress\.json\.\d+-2-[0-9a-f]{8}\.tmp$", second[0]);
        Assert.Equal(["replace progress.json", "sync " + Path.GetFileName(folder.Root)], second[1..]);
    }

    /// <summary>
    /// A crash at every step of a save, then a new run on what it left: the new run always finds the last saved value
    /// or the one being saved, with nothing damaged, and its own first save goes through.
    /// </summary>
    [Fact]
    public void ACrashAtAnyStepOfASave_LeavesTheLastSaveOrTheNewOne_Whole()
    {
        for (int crashAt = 1; crashAt <= 4; crashAt++)
        {
            using var round = new TempFolder();
            var good = FileSettingsStore.Open(round.ProgressPath, LevelLogSink.Attach(out _), Rules);
            foreach (var key in Rules.RequiredKeys) good.SetInt(key, 1);
            good.Flush();
            good.SetInt("Diamonds", 2);
            good.Flush();

            var disk = new FaultyFileSystem { CrashAt = crashAt };
            var dying = FileSettingsStore.Open(round.ProgressPath, LevelLogSink.Attach(out _), Rules, disk);
            dying.SetInt("Diamonds", 3);
            dying.Flush();

            var next = FileSettingsStore.Open(round.ProgressPath, LevelLogSink.Attach(out var log), Rules);
            Assert.Empty(log.Warnings);
            Assert.InRange(next.GetInt("Diamonds"), 2, 3);
            next.SetInt("Diamonds", 4);
            next.Flush();
            Assert.False(next.SavesFailing);
        }
    }
}
