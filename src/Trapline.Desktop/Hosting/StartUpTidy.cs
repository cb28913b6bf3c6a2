using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// Once start-up is over (the first two seconds drawn and every portrait in), one full, compacting collection: the
/// pixels textures let go once uploaded, and the portraits' scratch pictures, are large objects that would
/// otherwise stay on the heap until some later full collection, in the middle of play. The C library's heap is
/// trimmed with it, for the native scratch memory the start let go. A start that has portraits to draw gets one
/// more before them, so that the art's painting, over by then, does not stay committed under the portraits' work.
/// </summary>
internal sealed class StartUpTidy(DebugLog log)
{
    public const int FramesFirst = 120;

    private bool tidiedBeforePortraits;

    public bool Done { get; private set; }

    public void AfterFrame(long frames, int portraitsPending)
    {
        if (Done || frames < FramesFirst || portraitsPending > 0) return;
        Done = true;
        Collect("Start-up over: heap tidied");
    }

    /// <summary>Just before the first portrait is drawn (<see cref="Rendering.Portraits.PortraitCache.BeforeFirstDrawing"/>).</summary>
    public void BeforePortraits()
    {
        if (Done || tidiedBeforePortraits) return;
        tidiedBeforePortraits = true;
        Collect("Start-up: heap tidied before the portraits are drawn");
    }

    private void Collect(string what)
    {
        long start = Stopwatch.GetTimestamp();
        // Aggressive also hands back the memory the collector keeps committed for allocations to come: the start's
        // burst left it holding twice the live heap, and play allocates nothing, so no later collection would.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        bool trimmed = NativeHeap.Trim();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{what} in {ms:0} ms, {GC.GetTotalMemory(false) / (1024.0 * 1024.0):0} MB left{(trimmed ? ", native heap trimmed" : "")}"));
    }
}
