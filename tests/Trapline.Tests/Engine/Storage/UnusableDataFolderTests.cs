/*
 * Opens a FileSettingsStore on paths it cannot use and checks that values stay readable in memory,
 * that repeated flushes add up to one warning, and that the disk is left as it was. Each test
 * builds its own obstruction inside the TempFolder. xunit creates and disposes an instance per
 * test, so nothing carries over.
 */
using Trapline.Engine.Storage;

namespace Trapline.Tests.Engine.Storage;

public sealed class UnusableDataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void FolderThatCannotBeCreated_WarnsOnce_AndTheGameGoesOnInMemory_SayingSavesFail()
    {
        // A regular file where a folder should be stops even root, unlike chmod.
        string blocker = folder.Combine("blocker");
        File.WriteAllText(blocker, "not a folder");
        string path = Path.Combine(blocker, "trapline", "progress.json");

        var store = FileSettingsStore.Open(path, LevelLogSink.Attach(out var log));
        Assert.Empty(log.Lines);

        // The value changes before every flush, so each one has something new to save; a warning
        // per failed save would break the single-warning check. The last value is 119 * 10 = 1190.
        for (int frame = 0; frame < 120; frame++)
        {
            store.SetInt("Diamonds", frame * 10);
            store.Flush();
        }

        Assert.Contains(path, Assert.Single(log.Warnings));
        Assert.True(store.SavesFailing);
        Assert.Equal(1190, store.GetInt("Diamonds"));
        Assert.Equal(["blocker"], folder.FileNames());
        Assert.Equal("not a folder", File.ReadAllText(blocker));
    }

    [Fact]
    public void FileThatCannotBeRead_IsLeftUntouched_AndTheRunCarriesOnFromTheBackup()
    {
        // A directory at the file's own path makes reading it fail, while the .bak beside it stays
        // readable.
        Directory.CreateDirectory(folder.ProgressPath);
        File.WriteAllText(folder.ProgressPath + ".bak", """{"LvlNo": 5}""");

        var store = FileSettingsStore.Open(folder.ProgressPath, LevelLogSink.Attach(out var log));
        store.SetInt("LvlNo", 6);
        store.Flush();
        store.Flush();

        Assert.Contains(folder.ProgressPath, Assert.Single(log.Warnings));
        Assert.True(store.InMemoryOnly);
        Assert.Equal(6, store.GetInt("LvlNo"));
        Assert.True(Directory.Exists(folder.ProgressPath));
        Assert.Equal("""{"LvlNo": 5}""", File.ReadAllText(folder.ProgressPath + ".bak"));
    }
}
