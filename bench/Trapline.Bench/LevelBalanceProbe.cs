using Trapline.Autoplay;
using Trapline.Content.Levels;
using Trapline.Play;
using Trapline.Traps;

namespace Trapline.Bench;

/// <summary>
/// How each trap kind's moment was chosen: a crowd walks one stretch to a lone prop of that kind, pressed at each
/// moment of a grid over a few seeds, and the share of the crowd killed is averaged. The timings the autoplayer
/// uses (<see cref="PressTimings"/>) are marked; the best share of each row is starred. Last on each row, the share
/// killed at the chosen moment by where the runners stand in the crowd, from its back to its front edge: a trap
/// that misses the edges leaves survivors no second trap of a narrower reach will ever touch, since every step
/// keeps each runner's place in the crowd.
/// </summary>
internal static class LevelBalanceProbe
{
    private const float Crowd = 30f;
    private const int Seeds = 3;
    private const int DepthBands = 5;
    private const float CrowdDepth = 2f * GamePlayManager.SpawnSpread;

    private static readonly PressMoment[] Grid =
    [
        new(PressAnchor.StretchStart, 3.5f),
        .. new[] { -1.6f, -1.3f, -1f, -0.8f, -0.6f, -0.4f, 0f, 0.2f, 0.5f, 0.8f }.Select(o => new PressMoment(PressAnchor.LastArrival, o)),
    ];

    public static void Report(int levels)
    {
        Console.WriteLine($"press timings: share of a crowd of {Crowd} killed by a lone prop ({Seeds} seeds); [chosen], * best");
        Console.WriteLine($"  {"kind",-13} " + string.Join(" ", Grid.Select(m => $"{m,13}")) + "   chosen, by depth (back to front)");
        foreach (var kind in TrapCatalogue.All.Where(trap => trap.UnlockLevel <= levels).Select(trap => trap.Name))
        {
            int chosen = Array.IndexOf(Grid, PressTimings.Best(kind));
            if (chosen < 0) throw new InvalidOperationException($"{kind} is pressed at {PressTimings.Best(kind)}, which is not on the probe's grid");
            var catalogue = Lone(kind, levels);
            var runs = Grid.AsParallel().AsOrdered().Select(m => Runs(catalogue, m)).ToArray();
            var shares = runs.Select(r => r.Average(run => run.Kills / (double)Crowd)).ToArray();
            double best = shares.Max();
            var cells = shares.Select((share, i) =>
            {
                string cell = $"{share:0.00}{(share == best ? "*" : " ")}";
                return (i == chosen ? $"[{cell}]" : cell).PadLeft(13);
            });
            Console.WriteLine($"  {kind,-13} " + string.Join(" ", cells) + "   " + ByDepth(runs[chosen]));
        }
    }

    /// <summary>A catalogue whose last level is one stretch past <paramref name="kind"/>; the others only fill the list.</summary>
    private static LevelCatalogue Lone(string kind, int levels) =>
        LevelCatalogue.From([
            .. Enumerable.Range(1, levels - 1).Select(n => new LevelDefinition(n, 1f, [TrapCatalogue.All[0].Name, TrapCatalogue.EmptyProps])),
            new LevelDefinition(levels, Crowd, [kind, TrapCatalogue.EmptyProps]),
        ]);

    private static List<LevelRun> Runs(LevelCatalogue catalogue, PressMoment moment) =>
        [.. Enumerable.Range(1, Seeds).Select(seed => HeadlessPlay.Level(catalogue.Count - 1, PressPlan.Uniform(moment), seed, catalogue))];

    private static string ByDepth(IEnumerable<LevelRun> runs)
    {
        var killed = new int[DepthBands];
        var all = new int[DepthBands];
        foreach (var runner in runs.SelectMany(run => run.Runners))
        {
            int band = Math.Clamp((int)((runner.Z / CrowdDepth + 0.5f) * DepthBands), 0, DepthBands - 1);
            all[band]++;
            if (runner.KilledIn == 1) killed[band]++;
        }
        return string.Join(" ", Enumerable.Range(0, DepthBands).Select(b => all[b] == 0 ? "  -" : $"{100 * killed[b] / all[b],3}%"));
    }
}
