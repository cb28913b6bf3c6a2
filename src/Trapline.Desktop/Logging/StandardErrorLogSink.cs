using Trapline.Engine.Services;

namespace Trapline.Desktop.Logging;

/// <summary>Writes log lines to standard error, so they never mix with anything a tool reads from standard output.</summary>
internal sealed class StandardErrorLogSink : ILogSink
{
    private readonly object gate = new();

    public void Write(LogLevel level, string message)
    {
        // Ad callbacks may log from another thread.
        lock (gate) Console.Error.WriteLine(LogLine.Format(DateTime.Now, level, message));
    }
}
