namespace Trapline.Engine.Replays;

/// <summary>
/// The time step of every frame of a run, kept as runs of equal steps: a run of set length is one run, and a
/// player's run, whose steps follow the desktop's frame times, grows by a run only when the step changes.
/// </summary>
public sealed class FrameSteps
{
    private readonly List<StepRun> runs = [];

    /// <summary>Frames in all, the sum of the runs' counts.</summary>
    public int Count { get; private set; }

    public IReadOnlyList<StepRun> Runs => runs;

    public void Add(float step) => Add(step, 1);

    /// <summary>Adds <paramref name="count"/> frames of <paramref name="step"/>, joining the last run when it is the same step.</summary>
    public void Add(float step, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        if (count > int.MaxValue - Count) throw new ArgumentOutOfRangeException(nameof(count), "more frames than a run can hold");
        Count += count;
        // Bit equality: two steps that print alike but differ would not replay alike.
        if (runs.Count > 0 && BitConverter.SingleToInt32Bits(runs[^1].Step) == BitConverter.SingleToInt32Bits(step))
            runs[^1] = runs[^1] with { Count = runs[^1].Count + count };
        else
            runs.Add(new StepRun(step, count));
    }

    /// <summary>The steps of the first <paramref name="frames"/> frames.</summary>
    public FrameSteps Take(int frames)
    {
        var taken = new FrameSteps();
        foreach (var run in runs)
        {
            int count = Math.Min(run.Count, frames - taken.Count);
            if (count <= 0) break;
            taken.Add(run.Step, count);
        }
        return taken;
    }
}
