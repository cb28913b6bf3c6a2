using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// Once start-up is over (the first two seconds drawn and every portrait in), one full, compacting collection: the
/// pixels textures let go once uploaded, and the portraits' scratch pictures, are large objects that would
/// otherwise stay on the heap until some later full collection, in the middle of play.
/// </summary>
internal sealed class StartUpTidy(DebugLog log)
{
    public const int FramesFirst = 120;

    public bool Done { get; private set; }

    public void AfterFrame(long frames, int portraitsPending)
    {
        if (Done || frames < FramesFirst || portraitsPending > 0) return;
        Done = true;
        long start = Stopwatch.GetTimestamp();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        log.Info(string.Create(CultureInfo.InvariantCulture, $"Start-up over: heap tidied in {ms:0} ms, {GC.GetTotalMemory(false) / (1024.0 * 1024.0):0} MB left"));
    }
}
