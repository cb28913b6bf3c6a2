/*
 * Checks that a seeded game replays identically across processes. Run starts the children with the
 * same arguments, compares their printed digests as whole texts, and looks for the first parting
 * line only when they differ. The record it returns is Sound at exactly one distinct output.
 */
namespace Trapline.ChildProcess.Probes;

public sealed record SeededRepeatCounts(int Processes, int Frames, int DistinctRuns, int FirstDivergentFrame)
{
    public bool Sound => DistinctRuns == 1;

    public override string ToString() =>
        $"seeded runs: {Processes} processes of {Frames} autoplayed frames each, {DistinctRuns} distinct digest sequence{(DistinctRuns == 1 ? "" : "s")}"
        + (FirstDivergentFrame > 0 ? $", first parting at frame {FirstDivergentFrame}" : "");
}

/// <summary>The same seeded, autoplayed run in several child processes at once; every frame's digest must agree.</summary>
public static class SeededRepeat
{
    public static SeededRepeatCounts Run(int processes, int seed, int displayedLevel, int frames)
    {
        var children = Enumerable.Range(0, processes)
            .Select(_ => Child.Start("seeded-run", $"{seed}", $"{displayedLevel}", $"{frames}", "1"))
            .ToList();
        // Reading starts on all children before the first wait, because a child blocked on a full
        // output pipe would never exit.
        var outputs = children.Select(c => c.StandardOutput.ReadToEndAsync()).ToList();
        foreach (var child in children)
        {
            child.WaitForExit();
            child.Dispose();
        }
        var runs = outputs.Select(o => o.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)).ToList();
        int distinct = runs.Select(r => string.Join("\n", r)).Distinct(StringComparer.Ordinal).Count();
        int firstParting = 0;
        for (int frame = 0; distinct > 1 && frame < runs.Min(r => r.Length); frame++)
        {
            if (runs.Select(r => r[frame]).Distinct(StringComparer.Ordinal).Count() == 1) continue;
            firstParting = frame + 1;
            break;
        }
        return new SeededRepeatCounts(processes, frames, distinct, firstParting);
    }
}
