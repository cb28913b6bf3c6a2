using Trapline.Progress;
using Trapline.Traps;

namespace Trapline.Autoplay;

/// <summary>
/// One level played to its end (or to the time limit) by a <see cref="PressPlan"/>.
/// <paramref name="LevelIndex"/> is the prepared level shown (a random draw past the list); <paramref name="Seconds"/>
/// counts game time from the run's start.
/// </summary>
public sealed record LevelRun(int LevelIndex, int Seed, string Phase, int Kills, int Crowd, float Seconds, IReadOnlyList<StretchPlay> Stretches, IReadOnlyList<RunnerFate> Runners)
{
    public bool Completed => Phase == GamePhase.LevelCompleted;

    public bool Failed => Phase == GamePhase.LevelFailed;

    public double KillShare => Crowd == 0 ? 0 : Kills / (double)Crowd;

    /// <summary>The stretches with a trap, as far as the run got.</summary>
    public IEnumerable<StretchPlay> Traps => Stretches.Where(s => s.Kind != TrapCatalogue.EmptyProps);

    public override string ToString() =>
        $"level {LevelIndex + 1} seed {Seed}: {Phase}, {Kills}/{Crowd} killed in {Seconds:0.0} s; "
        + string.Join(", ", Traps.Select(s => $"{s.Kind} {s.Kills}/{s.Crowd}{(s.Pressed ? "" : " (not pressed)")}"));
}
