using Trapline.Autoplay;

namespace Trapline.Desktop.Balance;

/// <summary>One prepared level's row of the report.</summary>
/// <param name="Seconds">Mean game seconds of the well-timed runs, from Play to the level's end.</param>
/// <param name="Misses">The balance targets this level misses, in words; empty when it meets them all.</param>
internal sealed record LevelBalance(int Number, int Crowd, IReadOnlyList<string> Traps, IReadOnlyDictionary<AutoplaySkill, SkillResult> Skills, double Seconds, IReadOnlyList<string> Misses);
