using Trapline.Desktop.Hosting;

namespace Trapline.Tests.Desktop;

public sealed class FrameTimingsTests
{
    [Theory]
    // Nearest rank: the median of 20 samples is the 10th smallest and the 95th percentile the 19th; of 100 the 50th and 95th.
    [InlineData(20, 10.5, 10, 19, 20)]
    [InlineData(100, 50.5, 50, 95, 100)]
    [InlineData(1, 1, 1, 1, 1)]
    public void TheSummary_HoldsTheMean_TheNearestRankMedianAndP95_AndTheWorst(int n, double mean, double median, double p95, double worst)
    {
        // 1 .. n, shuffled, so the order of recording cannot stand in for sorting.
        var samples = Enumerable.Range(1, n).Select(i => (double)(i * 37 % n + 1)).ToArray();

        var summary = FrameTimeSummary.Of(samples);

        Assert.Equal(mean, summary.Mean, 9);
        Assert.Equal(median, summary.Median);
        Assert.Equal(p95, summary.P95);
        Assert.Equal(worst, summary.Worst);
    }

    [Fact]
    public void TheWarmUpFrames_AndThoseBeforeTheStartTime_DoNotCount()
    {
        var timings = new FrameTimings(expectedFrames: 4, fromSeconds: 1.0);
        for (int frame = 0; frame < 100; frame++)
        {
            double gameTime = frame / 60.0;
            // Costly frames where they must be left out, cheap ones where they count.
            double cost = frame < FrameTimings.WarmUpFrames || gameTime < 1.0 ? 500 : 2;
            timings.Record(frame, gameTime, cost, cost / 2, cost / 4, 100);
        }

        Assert.Equal(40, timings.Count);
        Assert.Equal(new FrameTimeSummary(2, 2, 2, 2), timings.Frame);
        Assert.Equal(new FrameTimeSummary(1, 1, 1, 1), timings.World);
        Assert.Equal(0.5, timings.Screens.Worst);
        Assert.Contains("over 40 frames", timings.Report());
        Assert.Contains("meshes drawn a frame: median 100", timings.Report());
        Assert.True(timings.CpuMillisecondsPerFrame >= 0);
        Assert.Contains("CPU time a frame, all threads:", timings.Report());
    }

    [Fact]
    public void ARunWithNothingToCount_SaysSo()
    {
        var timings = new FrameTimings(null);
        for (int frame = 0; frame < FrameTimings.WarmUpFrames; frame++) timings.Record(frame, frame / 60.0, 9, 5, 3, 10);

        Assert.Equal(0, timings.Count);
        Assert.Contains("no frames", timings.Report());
    }
}
