using Trapline.Engine.Services;

namespace Trapline.Tests.Services.Ads;

/// <summary>Keeps each log line with the managed id of the thread that wrote it.</summary>
internal sealed class ThreadLogSink : ILogSink
{
    private readonly List<(string Message, int ThreadId)> lines = [];

    public IReadOnlyList<(string Message, int ThreadId)> Entries
    {
        get { lock (lines) return [.. lines]; }
    }

    public IReadOnlyList<string> Messages => Entries.Select(e => e.Message).ToArray();

    public int Count(string message) => Messages.Count(m => m == message);

    public void Write(LogLevel level, string message)
    {
        lock (lines) lines.Add((message, Environment.CurrentManagedThreadId));
    }
}
