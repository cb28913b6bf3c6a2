namespace Trapline.Desktop.Hosting;

/// <summary>Mean, 95th percentile (nearest rank) and worst of a series of frame times, in milliseconds.</summary>
internal readonly record struct FrameTimeSummary(double Mean, double P95, double Worst)
{
    /// <summary>Summarises <paramref name="samples"/>, sorting it in place; all zero when it is empty.</summary>
    public static FrameTimeSummary Of(Span<double> samples)
    {
        if (samples.IsEmpty) return default;
        double sum = 0;
        foreach (double s in samples) sum += s;
        samples.Sort();
        int rank = (int)Math.Ceiling(0.95 * samples.Length);
        return new FrameTimeSummary(sum / samples.Length, samples[rank - 1], samples[^1]);
    }
}
