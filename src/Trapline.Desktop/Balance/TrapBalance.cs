namespace Trapline.Desktop.Balance;

/// <summary>One trap kind's row: the levels it stands on and the mean share of the crowd before it that it kills when pressed well.</summary>
internal sealed record TrapBalance(string Kind, int UnlockLevel, IReadOnlyList<int> Levels, int Presses, double BestShare);
