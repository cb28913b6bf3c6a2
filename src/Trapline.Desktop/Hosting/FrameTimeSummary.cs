namespace Trapline.Desktop.Hosting;

/// <summary>Mean, median and 95th percentile (nearest rank) and worst of a series of frame times, in milliseconds.</summary>
internal readonly record struct FrameTimeSummary(double Mean, double Median, double P95, double Worst)
{
    /// <summary>Summarises <paramref name="samples"/>, sorting it in place; all zero when it is empty.</summary>
    public static FrameTimeSummary Of(Span<double> samples)
    {
        if (samples.IsEmpty) return default;
        double sum = 0;
        foreach (double s in samples) sum += s;
        samples.Sort();
        return new FrameTimeSummary(sum / samples.Length, Rank(samples, 0.5), Rank(samples, 0.95), samples[^1]);
    }

    private static double Rank(Span<double> sorted, double share) => sorted[(int)Math.Ceiling(share * sorted.Length) - 1];
}
