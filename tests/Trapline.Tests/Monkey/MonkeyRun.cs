namespace Trapline.Tests.Monkey;

/// <summary>What one seeded run did: its presses and frames, the levels it ended, and the first violation, if any.</summary>
internal sealed record MonkeyRun(int Seed, long Presses, long Frames, int Completions, int Failures, MonkeyViolation? Violation);
