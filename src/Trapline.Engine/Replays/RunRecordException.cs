namespace Trapline.Engine.Replays;

/// <summary>A record file that cannot be played: damaged, cut short, or not a record; names the line and what is wrong.</summary>
public sealed class RunRecordException(int line, string problem) : Exception($"line {line}: {problem}")
{
    public int Line { get; } = line;

    public string Problem { get; } = problem;
}
