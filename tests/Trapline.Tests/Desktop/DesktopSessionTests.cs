/*
 * Starts real desktop sessions on temporary folders to check locking, logging and the fallbacks
 * when the disk refuses. A session holds its folder until it is disposed, so the using blocks
 * decide when the next one may start. Trouble with the folder or the log doesn't stop a run,
 * whereas a folder already in use does.
 */
using Trapline.Desktop.CommandLine;
using Trapline.Desktop.Hosting;
using Trapline.Engine.Storage;

namespace Trapline.Tests.Desktop;

public sealed class DesktopSessionTests : IDisposable
{
    /// <summary>
    /// Only a path, unique to each test, so tests can't meet on a locked folder. Nothing is created
    /// until a test or a session does so.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "trapline-session-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// A refused session is null, which is turned into a clear failure here. The test of the
    /// refusal itself therefore calls DesktopSession.Start directly.
    /// </summary>
    private static DesktopSession Start(string dataDirectory) =>
        DesktopSession.Start(new LaunchArguments { DataDirectory = dataDirectory, Seed = 5 })
        ?? throw new Xunit.Sdk.XunitException("the session was refused");

    [Fact]
    public void ASecondRunOnTheSameFolder_IsRefusedWithAClearLine_UntilTheFirstEnds()
    {
        var folder = Path.Combine(root, "shared");
        using (Start(folder))
        {
            var stderr = new StringWriter();
            // Console.Error is shared by the whole process, so it is put back in the finally block
            // even when the assertion fails.
            var previous = Console.Error;
            Console.SetError(stderr);
            try
            {
                Assert.Null(DesktopSession.Start(new LaunchArguments { DataDirectory = folder, Seed = 5 }));
            }
            finally
            {
                Console.SetError(previous);
            }
            Assert.Contains("another Trapline is already running on the data folder " + folder, stderr.ToString(), StringComparison.Ordinal);
        }
        // Starting again proves that the first session let go of the folder when it was disposed,
        // as the helper throws if refused.
        using (Start(folder)) { }
    }

    [Fact]
    public void TheDataFolder_IsCreated_AndEachRunAppendsToItsLog()
    {
        // Neither level exists yet, so the session has to create the parent as well.
        var folder = Path.Combine(root, "a", "b");

        using (var first = Start(folder))
        {
            Assert.Equal(folder, first.DataDirectory);
            Assert.Equal(5, first.Seed);
            Assert.IsType<FileSettingsStore>(first.Settings);
        }
        using (Start(folder)) { }

        // Read only after both sessions have ended, when the log is closed. Two starting lines
        // show that the second run didn't overwrite the first.
        var lines = File.ReadAllLines(Path.Combine(folder, DesktopSession.LogFileName));
        // Each run's first line names the build it is.
        Assert.Equal(2, lines.Count(l => l.Contains($"Trapline {GameVersion.Text} starting", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFolderThatCannotBeMade_LeavesTheRunInMemory()
    {
        Directory.CreateDirectory(root);
        // A plain file stands where the parent folder should be, so "taken/data" can't be created,
        // and the session falls back to settings in memory.
        var file = Path.Combine(root, "taken");
        File.WriteAllText(file, "not a folder");

        using var session = Start(Path.Combine(file, "data"));

        Assert.Null(session.DataDirectory);
        Assert.IsType<MemorySettingsStore>(session.Settings);
    }

    [Fact]
    public void ALogFileThatCannotBeOpened_DoesNotStopTheRun()
    {
        // A folder with the log's name makes opening the log as a file fail, while the data folder
        // itself remains usable.
        Directory.CreateDirectory(Path.Combine(root, DesktopSession.LogFileName));

        using var session = Start(root);

        Assert.Equal(root, session.DataDirectory);
        // Passes as long as this doesn't throw: the log must accept lines even with no file behind
        // it.
        session.Log.Info("still logging");
    }
}
