using Trapline.Tests.Support;

namespace Trapline.Tests.Engine.Diagnostics;

public sealed class CrossProcessRepeatTests
{
    /// <summary>
    /// Level 2 played by the autoplayer to past its first pile of ragdolls, in two processes at once: the state
    /// digest (progress and every body's pose) agrees on every tenth frame.
    /// </summary>
    [Fact]
    public async Task TheSameSeededRun_InTwoProcesses_GivesTheSameDigest_FrameForFrame()
    {
        string[] run = ["seeded-run", "1", "2", "700", "10"];
        var outputs = await Task.WhenAll(ChildRun.RunAsync(run), ChildRun.RunAsync(run));

        var first = outputs[0].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var second = outputs[1].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(70, first.Length);
        Assert.Equal(first, second);
    }
}
