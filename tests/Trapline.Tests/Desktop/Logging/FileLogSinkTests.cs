/*
 * Exercises the log file sink against real files in a temporary folder: changing files at the size
 * cap, setting aside an oversized log at start, and recovering after failed writes. The recovery
 * test replaces the sink's clock and stream opener, so it needs neither waiting nor a full disk.
 */
using Trapline.Desktop.Logging;
using Trapline.Engine.Services;
using Trapline.Tests.Engine.Storage;

namespace Trapline.Tests.Desktop.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string LogPath => folder.Combine("trapline.log");

    [Fact]
    public void PastItsCap_TheLogBecomesTheOldCopy_AndANewOneStarts_KeepingOneOldCopyOnly()
    {
        // The 200 lines hold at least 49 characters each, some 9,800 in all, so the cap is passed
        // several times and old copies must replace one another. The sink is disposed before the
        // files are inspected.
        using (var sink = FileLogSink.TryOpen(LogPath, out _, maxBytes: 2_000)!)
            for (int i = 0; i < 200; i++) sink.Write(LogLevel.Info, $"line {i:D3} " + new string('x', 40));

        Assert.Equal(["trapline.log", "trapline.log.1"], folder.FileNames());
        Assert.InRange(new FileInfo(LogPath).Length, 1, 2_100);
        // The old copy is set aside only once it has reached the cap, so it may overshoot by part
        // of a line but never fall short.
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 2_000, 2_100);
        Assert.Contains("line 199", File.ReadAllText(LogPath), StringComparison.Ordinal);
    }

    [Fact]
    public void ABigLogFromAnEarlierRun_IsSetAsideAtStart()
    {
        File.WriteAllText(LogPath, new string('x', 5_000));
        using (var sink = FileLogSink.TryOpen(LogPath, out _, maxBytes: 2_000)!) sink.Write(LogLevel.Info, "fresh");
        Assert.Equal(5_000, new FileInfo(LogPath + ".1").Length);
        Assert.Contains("fresh", File.ReadAllText(LogPath), StringComparison.Ordinal);
    }

    [Fact]
    public void AfterAWriteFails_TheLogIsOpenedAgainOnceItCanBe_NeverThrowing_AndSaysHowManyLinesWentToStandardErrorOnly()
    {
        // The sink reads this variable as its clock. The first two opens give a stream that fails
        // on writing, and the third gives the real file.
        double now = 0;
        int opens = 0;
        Stream Open(string path) => ++opens <= 2 ? new FullDiskStream() : new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var previous = Console.Error;
        // Lines that cannot be written go to standard error, which is captured here and restored
        // in the finally block because it is shared by the whole process.
        Console.SetError(new StringWriter());
        try
        {
            using var sink = FileLogSink.TryOpen(LogPath, out _, open: Open, clock: () => now)!;
            sink.Write(LogLevel.Info, "lost to the full disk");
            now = 1;
            sink.Write(LogLevel.Info, "too soon to try again");
            Assert.Equal(1, opens);
            now = FileLogSink.ReopenSeconds + 1;
            sink.Write(LogLevel.Info, "opened again, but the disk is still full");
            Assert.Equal(2, opens);
            // The second failure came at ReopenSeconds + 1, so this moment is again one second
            // past the wait.
            now = 2 * FileLogSink.ReopenSeconds + 2;
            sink.Write(LogLevel.Info, "back");
        }
        finally
        {
            Console.SetError(previous);
        }

        var lines = File.ReadAllLines(LogPath);
        // The three are the writes at 0, at 1 and at ReopenSeconds + 1; the notice comes before
        // the first line that gets through.
        Assert.Contains("3 lines before this one are on standard error only", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("back", lines[1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Both Write overloads throw, so the failure appears whichever one a writer calls.
    /// </summary>
    private sealed class FullDiskStream : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }
}
