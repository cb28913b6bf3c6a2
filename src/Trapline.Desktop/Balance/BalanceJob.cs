using Trapline.Autoplay;

namespace Trapline.Desktop.Balance;

/// <summary>One game of the report: a prepared level (by index) played headless at one skill with one seed.</summary>
internal readonly record struct BalanceJob(int LevelIndex, AutoplaySkill Skill, int Seed);
