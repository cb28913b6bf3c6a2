/*
 * Reads whether a swinging prop's streak is playing at three moments: after two frames at rest,
 * four frames after the press, and 1.5 s later, when it must have stopped.
 */
using Trapline.Tests.Traps.Shared;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Striking;

public sealed class SwingTrailTests
{
    [Theory]
    [InlineData("Axe")]
    [InlineData("Spike_Ball")]
    [InlineData("Swing_blade")]
    [InlineData("Spike_Roll")]
    public void ASwingingPart_LeavesAStreakWhileItSwings_AndNoneAtRest(string kind)
    {
        using var bench = new TrapBench(kind);
        // Searches the prop's children, so the trail may sit on a moving part.
        var trail = bench.Prop.GetComponentInChildren<SwingTrail>()!;
        Assert.NotNull(trail);
        bench.Frames(2);
        Assert.False(trail.streak.IsPlaying);

        bench.Press();
        bench.Frames(4);
        Assert.True(trail.streak.IsPlaying, "no streak while the part swings");

        bench.Seconds(1.5f);
        Assert.False(trail.streak.IsPlaying, "the streak outlasted the swing");
    }
}
