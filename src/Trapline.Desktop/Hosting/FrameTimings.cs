using System.Globalization;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// The --timing record: each frame's whole cost, swap to swap, and the CPU time its 3D and UI passes took to issue,
/// summarised at exit. The first frames never count (they pay for first uploads and the JIT), nor do frames before
/// the game time the run asked to start from.
/// </summary>
internal sealed class FrameTimings
{
    public const int WarmUpFrames = 30;

    private const int UnknownLengthCapacity = 4096;

    private readonly double fromSeconds;
    private double[] frames, world, screens, meshes;
    private int count;
    private int gen0AtStart, gen2AtStart;
    private TimeSpan cpuAtStart, cpuAtLast;

    /// <param name="expectedFrames">The run's length when it is known, so recording never has to grow.</param>
    /// <param name="fromSeconds">Game time before which frames are left out.</param>
    public FrameTimings(int? expectedFrames, double fromSeconds = 0)
    {
        this.fromSeconds = fromSeconds;
        int capacity = Math.Max(1, expectedFrames ?? UnknownLengthCapacity);
        frames = new double[capacity];
        world = new double[capacity];
        screens = new double[capacity];
        meshes = new double[capacity];
    }

    /// <summary>Frames that count.</summary>
    public int Count => count;

    /// <summary>Whether the frame numbered <paramref name="frameIndex"/>, ending at game time <paramref name="gameSeconds"/>, is one that counts.</summary>
    public bool Counts(long frameIndex, double gameSeconds) => frameIndex >= WarmUpFrames && gameSeconds >= fromSeconds;

    /// <summary>Records the frame numbered <paramref name="frameIndex"/> from 0, which ended at game time <paramref name="gameSeconds"/>, if it counts.</summary>
    /// <param name="meshesDrawn">The mesh renderers the frame drew, which a bare program's cost is compared at.</param>
    public void Record(long frameIndex, double gameSeconds, double frameMilliseconds, double worldMilliseconds, double screensMilliseconds, int meshesDrawn)
    {
        if (!Counts(frameIndex, gameSeconds)) return;
        if (count == 0)
        {
            gen0AtStart = GC.CollectionCount(0);
            gen2AtStart = GC.CollectionCount(2);
            cpuAtStart = Environment.CpuUsage.TotalTime;
        }
        cpuAtLast = Environment.CpuUsage.TotalTime;
        if (count == frames.Length)
        {
            Array.Resize(ref frames, count * 2);
            Array.Resize(ref world, count * 2);
            Array.Resize(ref screens, count * 2);
            Array.Resize(ref meshes, count * 2);
        }
        frames[count] = frameMilliseconds;
        world[count] = worldMilliseconds;
        screens[count] = screensMilliseconds;
        meshes[count] = meshesDrawn;
        count++;
    }

    /// <summary>Collections of the youngest generation since the first frame that counts.</summary>
    public int Gen0Collections => count == 0 ? 0 : GC.CollectionCount(0) - gen0AtStart;

    /// <summary>Full collections since the first frame that counts.</summary>
    public int Gen2Collections => count == 0 ? 0 : GC.CollectionCount(2) - gen2AtStart;

    /// <summary>
    /// The process's CPU time a counted frame, all threads (a CPU renderer's rasteriser included), in milliseconds:
    /// unlike the frame's length, it hardly moves when other programs share the machine.
    /// </summary>
    public double CpuMillisecondsPerFrame => count < 2 ? 0 : (cpuAtLast - cpuAtStart).TotalMilliseconds / (count - 1);

    public FrameTimeSummary Frame => Summarise(frames);

    public FrameTimeSummary World => Summarise(world);

    public FrameTimeSummary Screens => Summarise(screens);

    public FrameTimeSummary Meshes => Summarise(meshes);

    /// <summary>The exit log line: mean, median, p95 and worst of the frame, then of each pass.</summary>
    public string Report()
    {
        string which = fromSeconds > 0
            ? string.Create(CultureInfo.InvariantCulture, $"from {fromSeconds:0.###} s of game time")
            : $"the first {WarmUpFrames} left out";
        if (count == 0) return $"Frame timing: no frames to report ({which})";
        return $"Frame timing over {count} frames ({which}), in ms: frame, swap to swap, {Format(Frame)}; "
            + $"issuing the 3D pass {Format(World)}; issuing the UI pass {Format(Screens)}; "
            + string.Create(CultureInfo.InvariantCulture, $"meshes drawn a frame: median {Meshes.Median:0}; CPU time a frame, all threads: {CpuMillisecondsPerFrame:0.00}");
    }

    // A copy, so asking twice gives the same answer and the record keeps its order.
    private FrameTimeSummary Summarise(double[] series) => FrameTimeSummary.Of(series.AsSpan(0, count).ToArray());

    private static string Format(FrameTimeSummary s) => string.Create(CultureInfo.InvariantCulture,
        $"mean {s.Mean:0.00}, median {s.Median:0.00}, p95 {s.P95:0.00}, worst {s.Worst:0.00}");
}
