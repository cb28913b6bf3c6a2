namespace Trapline.Engine.Services;

/// <summary>Keeps log lines so tests can read what the game said.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<string> lines = [];
    private readonly object gate = new();

    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate) lines.Add(message);
    }

    public int Count(string message) => Lines.Count(l => l == message);
}
