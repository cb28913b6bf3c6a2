namespace Trapline.Desktop.Hosting;

/// <summary>
/// Watches frame costs, a second at a time, and says once when frames keep missing the 60 Hz budget: two seconds in a
/// row whose 95th percentile is over nine tenths of a frame, the tenth kept for the swap and the rest of the machine.
/// The first second is left out (first uploads, the JIT), and one slow second (a level loading) is forgiven.
/// </summary>
internal sealed class FrameBudgetWatch
{
    public const double BudgetMilliseconds = 1000.0 / 60.0 * 0.9;
    public const int WarmUpFrames = 60;
    public const int WindowFrames = 60;
    public const int StretchesToMiss = 2;

    private readonly double[] window = new double[WindowFrames];
    private readonly double[] sorted = new double[WindowFrames];
    private long frames;
    private int filled;
    private int missedInARow;

    public bool Missed { get; private set; }

    /// <summary>The 95th percentile of the last whole stretch, in milliseconds.</summary>
    public double LastStretchP95 { get; private set; }

    /// <summary>Adds one frame's cost; true on the frame the budget is first found missed, false ever after.</summary>
    public bool Record(double frameMilliseconds)
    {
        if (Missed || frames++ < WarmUpFrames) return false;
        window[filled++] = frameMilliseconds;
        if (filled < WindowFrames) return false;
        filled = 0;
        window.CopyTo(sorted, 0);
        double p95 = FrameTimeSummary.Of(sorted).P95;
        missedInARow = p95 > BudgetMilliseconds ? missedInARow + 1 : 0;
        LastStretchP95 = p95;
        Missed = missedInARow >= StretchesToMiss;
        return Missed;
    }
}
