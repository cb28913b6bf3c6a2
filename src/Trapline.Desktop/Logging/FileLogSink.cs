using System.Diagnostics;
using System.Text;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Logging;

/// <summary>
/// Appends log lines to a file, flushed line by line so a crash loses nothing. The file is kept under
/// <see cref="MaxBytes"/>: past it, it becomes "*.1" (one old copy) and a new one starts. If writing fails (disk
/// full, file removed) it says so once on standard error, and tries to open the file again every few seconds, so
/// the log comes back once there is room; the lines in between are on standard error only.
/// </summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 4 * 1024 * 1024;
    public const double ReopenSeconds = 5d;

    private readonly object gate = new();
    private readonly Func<string, Stream> open;
    private readonly Func<double> clock;
    private readonly long maxBytes;
    private StreamWriter? writer;
    private long written;
    private double reopenAt;
    private int missedLines;

    private FileLogSink(string path, Func<string, Stream> open, Func<double> clock, long maxBytes)
    {
        Path = path;
        this.open = open;
        this.clock = clock;
        this.maxBytes = maxBytes;
    }

    public string Path { get; }

    public string OldCopyPath => Path + ".1";

    /// <summary>Opens <paramref name="path"/> for appending; null and a reason when it cannot be opened.</summary>
    public static FileLogSink? TryOpen(string path, out string failure, long maxBytes = DefaultMaxBytes,
        Func<string, Stream>? open = null, Func<double>? clock = null)
    {
        var sink = new FileLogSink(path, open ?? AppendStream, clock ?? Seconds, maxBytes);
        if (sink.TryOpenWriter(out failure)) return sink;
        return null;
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (writer == null && clock() < reopenAt)
            {
                missedLines++;
                return;
            }
            try
            {
                if (writer == null && !Reopen()) return;
                WriteLine(LogLine.Format(DateTime.Now, level, message));
                if (written > maxBytes) Rotate();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                // Said once per spell of failures; the retries are quiet.
                if (missedLines == 0)
                    Console.Error.WriteLine(LogLine.Format(DateTime.Now, LogLevel.Warning,
                        $"Stopped writing the log file {Path}: {e.Message}; trying again every {ReopenSeconds:0} s"));
                CloseWriter();
                reopenAt = clock() + ReopenSeconds;
                missedLines++;
            }
        }
    }

    public void Dispose()
    {
        lock (gate) CloseWriter();
    }

    // Opens the file again and says how many lines went to standard error only; false (and a later retry) when it
    // still cannot be opened. A write that fails after it throws to the caller's handler like any other.
    private bool Reopen()
    {
        if (!TryOpenWriter(out _))
        {
            reopenAt = clock() + ReopenSeconds;
            missedLines++;
            return false;
        }
        if (missedLines > 0)
            WriteLine(LogLine.Format(DateTime.Now, LogLevel.Warning, $"The log file could be written again; {missedLines} lines before this one are on standard error only"));
        missedLines = 0;
        return true;
    }

    private void WriteLine(string line)
    {
        writer!.WriteLine(line);
        written += Encoding.UTF8.GetByteCount(line) + 1;
    }

    private bool TryOpenWriter(out string failure)
    {
        try
        {
            if (File.Exists(Path) && new FileInfo(Path).Length > maxBytes) File.Move(Path, OldCopyPath, overwrite: true);
            var stream = open(Path);
            written = stream.CanSeek ? stream.Length : 0;
            writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            failure = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            failure = e.Message;
            return false;
        }
    }

    // The file grew past its cap during the run: it becomes the old copy and a new one starts.
    private void Rotate()
    {
        CloseWriter();
        if (!TryOpenWriter(out var failure))
        {
            reopenAt = clock() + ReopenSeconds;
            Console.Error.WriteLine(LogLine.Format(DateTime.Now, LogLevel.Warning, $"The log file {Path} could not be started afresh: {failure}"));
        }
    }

    private void CloseWriter()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // Nothing more can be saved; the game is exiting or has already lost the file.
        }
        writer = null;
    }

    private static Stream AppendStream(string path) => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

    private static double Seconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
