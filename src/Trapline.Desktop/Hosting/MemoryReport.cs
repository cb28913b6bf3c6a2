using System.Diagnostics;
using System.Globalization;

namespace Trapline.Desktop.Hosting;

/// <summary>The --timing run's memory line: the managed heap and its large objects, the peak resident size, and the collections while frames counted.</summary>
internal static class MemoryReport
{
    private const double Megabyte = 1024.0 * 1024.0;

    // The large-object heap's place among GCMemoryInfo's generations (0, 1, 2, then large and pinned objects).
    private const int LargeObjectGeneration = 3;

    public static string Describe(int gen0Collections, int gen2Collections)
    {
        var info = GC.GetGCMemoryInfo();
        long large = info.GenerationInfo.Length > LargeObjectGeneration ? info.GenerationInfo[LargeObjectGeneration].SizeAfterBytes : 0;
        using var self = Process.GetCurrentProcess();
        return string.Create(CultureInfo.InvariantCulture,
            $"Memory: managed heap {info.HeapSizeBytes / Megabyte:0} MB ({large / Megabyte:0} MB of large objects), peak resident {self.PeakWorkingSet64 / Megabyte:0} MB; "
            + $"{gen0Collections} gen0 and {gen2Collections} gen2 collections while frames counted");
    }
}
