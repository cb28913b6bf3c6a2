namespace Trapline.Traps;

/// <summary>
/// One fault of the trap catalogue: a kind with the pieces it still lacks, or (with no record) a fault of the table.
/// </summary>
/// <param name="AwaitsLevels">
/// The kind lacks only a level, and unlocks after the last prepared level, where no level may use it yet: the game
/// is whole without it until levels are prepared that far.
/// </param>
public sealed record TrapProblem(TrapRecord? Record, string Message, IReadOnlyList<string> Missing, bool AwaitsLevels = false)
{
    public override string ToString() => Message;
}
