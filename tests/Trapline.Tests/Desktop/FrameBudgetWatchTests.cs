/*
 * Checks when the frame budget watch decides that a machine is too slow. Feed plays runs of equal
 * frame times into a watch and returns the frame numbers on which Record reported a trip. The
 * watch skips its warm-up frames, judges the rest in stretches of WindowFrames by their 95th
 * percentile, and trips once, after two slow stretches in a row.
 */
using Trapline.Desktop.Hosting;

namespace Trapline.Tests.Desktop;

public sealed class FrameBudgetWatchTests
{
    /// <summary>
    /// Milliseconds on either side of the budget of 15.
    /// </summary>
    private const double Fast = 9;
    private const double Slow = 18;
    private const int Stretch = FrameBudgetWatch.WindowFrames;

    [Fact]
    public void TwoSlowStretchesInARow_TripTheWatchOnce_OnTheLastFrameOfTheSecond()
    {
        var watch = new FrameBudgetWatch();
        // A slow start is the JIT's and the first uploads', not the machine's.
        var trips = Feed(watch, (FrameBudgetWatch.WarmUpFrames, Slow), (Stretch, Fast), (2 * Stretch, Slow), (Stretch, Slow));

        // Frames count from 0, so the last one of warm-up, one fast and two slow stretches has the
        // number of their sum less one. The further slow stretch adds no second trip.
        Assert.Equal([FrameBudgetWatch.WarmUpFrames + 3 * Stretch - 1], trips);
        Assert.True(watch.Missed);
        Assert.Equal(Slow, watch.LastStretchP95);
    }

    [Fact]
    public void OneSlowStretch_AndAFewSlowFramesInEachStretch_AreForgiven()
    {
        var watch = new FrameBudgetWatch();
        // A slow stretch right after warm-up is followed by four that count as fast, so there are
        // never two slow ones in a row.
        var frames = new List<(int, double)> { (FrameBudgetWatch.WarmUpFrames, Fast), (Stretch, Slow) };
        // One slow frame in twenty keeps the 95th percentile fast.
        for (int i = 0; i < 4 * Stretch / 20; i++) frames.AddRange([(19, Fast), (1, 40)]);

        Assert.Empty(Feed(watch, [.. frames]));
        Assert.False(watch.Missed);
    }

    [Fact]
    public void TheBudget_KeepsATenthOfASixtiethOfASecond()
    {
        var justUnder = new FrameBudgetWatch();
        var justOver = new FrameBudgetWatch();
        // A sixtieth of a second is 16.67 ms, and nine tenths of it is 15 ms.
        double budget = 1000.0 / 60 * 0.9;

        Assert.Empty(Feed(justUnder, (FrameBudgetWatch.WarmUpFrames + 4 * Stretch, budget - 0.01)));
        // Four stretches over budget would be enough for two pairs, yet the watch reports only
        // once.
        Assert.Single(Feed(justOver, (FrameBudgetWatch.WarmUpFrames + 4 * Stretch, budget + 0.01)));
    }

    /// <summary>Feeds runs of equal frames; the frame numbers on which the watch tripped.</summary>
    private static List<int> Feed(FrameBudgetWatch watch, params (int Count, double Milliseconds)[] runs)
    {
        var trips = new List<int>();
        // Runs on across the groups, so the numbers returned count from the first frame fed,
        // warm-up included.
        int frame = 0;
        foreach (var (count, ms) in runs)
            for (int i = 0; i < count; i++, frame++)
                if (watch.Record(ms)) trips.Add(frame);
        return trips;
    }
}
