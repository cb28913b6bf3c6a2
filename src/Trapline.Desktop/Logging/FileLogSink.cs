using System.Text;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Logging;

/// <summary>
/// Appends log lines to a file, flushed line by line so a crash loses nothing. If writing fails later (disk full,
/// file removed) it says so once on standard error and stops, rather than failing the game.
/// </summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private StreamWriter? writer;

    private FileLogSink(StreamWriter writer, string path)
    {
        this.writer = writer;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Opens <paramref name="path"/> for appending; null and a reason when it cannot be opened.</summary>
    public static FileLogSink? TryOpen(string path, out string failure)
    {
        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            failure = "";
            return new FileLogSink(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true }, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            failure = e.Message;
            return null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (writer == null) return;
            try
            {
                writer.WriteLine(LogLine.Format(DateTime.Now, level, message));
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                Console.Error.WriteLine(LogLine.Format(DateTime.Now, LogLevel.Warning, $"Stopped writing the log file {Path}: {e.Message}"));
                CloseWriter();
            }
        }
    }

    public void Dispose()
    {
        lock (gate) CloseWriter();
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
}
