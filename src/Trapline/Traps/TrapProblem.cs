namespace Trapline.Traps;

/// <summary>
/// One fault of the trap catalogue: a kind with the pieces it still lacks, or (with no record) a fault of the table.
/// </summary>
public sealed record TrapProblem(TrapRecord? Record, string Message, IReadOnlyList<string> Missing)
{
    public override string ToString() => Message;
}
