/*
 * Captures log output in memory for the storage tests: Attach returns a new DebugLog with the sink
 * already added, so a store opened with it is recorded from its first line.
 */
using Trapline.Engine.Services;

namespace Trapline.Tests.Engine.Storage;

/// <summary>Keeps each line with its level, so tests can count warnings.</summary>
internal sealed class LevelLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    /// <summary>
    /// Filtered again on each read, in logging order; an array fetched earlier does not grow with
    /// later warnings.
    /// </summary>
    public string[] Warnings => lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToArray();

    public void Write(LogLevel level, string message) => lines.Add((level, message));

    public static DebugLog Attach(out LevelLogSink sink)
    {
        var log = new DebugLog();
        sink = new LevelLogSink();
        log.AddSink(sink);
        return log;
    }
}
