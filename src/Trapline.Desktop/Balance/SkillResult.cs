namespace Trapline.Desktop.Balance;

/// <summary>A level's runs at one skill: the share of them won and the mean share of the crowd killed.</summary>
internal readonly record struct SkillResult(int Runs, double WinRate, double KillShare);
