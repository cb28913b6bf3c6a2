namespace Trapline.Tests.Monkey;

/// <summary>What the monkey found wrong, with the seed and step that bring it back.</summary>
internal sealed class MonkeyViolation(int seed, long step, string message) : Exception($"seed {seed}, step {step}: {message}")
{
    public int Seed { get; } = seed;

    public long Step { get; } = step;

    public string Problem { get; } = message;
}
