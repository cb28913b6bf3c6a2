namespace Trapline.Desktop.Balance;

/// <summary>What the balance subcommand was asked for: where to write, how many seeds, which displayed levels (inclusive).</summary>
internal sealed record BalanceArguments(string OutDirectory, int Seeds, int FirstLevel, int LastLevel);
