using Trapline.Content.Levels;
using Trapline.Progress;

namespace Trapline.Tests.Balance;

/// <summary>One stretch as the autoplayer played it: its trap, whether the press went in, and the kills it made.</summary>
public readonly record struct StretchPlay(string Kind, bool Pressed, int Kills, int Crowd);

/// <summary>One level played to its end (or to the time limit) by a <see cref="PressPlan"/>.</summary>
public sealed record BalanceRun(int LevelIndex, int Seed, string Phase, int Kills, int Crowd, float Seconds, IReadOnlyList<StretchPlay> Stretches, IReadOnlyList<RunnerFate> Runners)
{
    public bool Completed => Phase == GamePhase.LevelCompleted;

    public bool Failed => Phase == GamePhase.LevelFailed;

    /// <summary>The stretches with a trap, as far as the run got.</summary>
    public IEnumerable<StretchPlay> Traps => Stretches.Where(s => s.Kind != CourseNames.EmptyProps);

    public override string ToString() =>
        $"level {LevelIndex + 1} seed {Seed}: {Phase}, {Kills}/{Crowd} killed in {Seconds:0.0} s; "
        + string.Join(", ", Traps.Select(s => $"{s.Kind} {s.Kills}/{s.Crowd}{(s.Pressed ? "" : " (not pressed)")}"));
}
