/*
 * Works out the figures of a balance pass in its constructor, to be only read afterwards. Runs are
 * grouped by level index, and each group becomes a row with its win rates, kill shares and missed
 * targets. The trap rows then draw on both the same runs and the finished level rows.
 */
using Trapline.Autoplay;
using Trapline.Content.Levels;
using Trapline.Traps;

namespace Trapline.Desktop.Balance;

/// <summary>The runs of a balance pass gathered into the report's two tables: one row a level, one row a trap kind.</summary>
internal sealed class BalanceReport
{
    public BalanceReport(LevelCatalogue catalogue, IReadOnlyList<(BalanceJob Job, LevelRun Run)> runs, int seeds, TimeSpan elapsed)
    {
        Catalogue = catalogue;
        Seeds = seeds;
        Elapsed = elapsed;
        Games = runs.Count;
        Levels = [.. runs.GroupBy(r => r.Job.LevelIndex).OrderBy(g => g.Key).Select(g => Level(catalogue.Levels[g.Key], g.ToList()))];
        // Trap looks through Levels for the places a kind stands, so this must stay after the line
        // above; before it, Levels is still null.
        Traps = [.. TrapCatalogue.All.Select(trap => Trap(trap.Name, trap.UnlockLevel, runs))];
    }

    public LevelCatalogue Catalogue { get; }

    public int Seeds { get; }

    public TimeSpan Elapsed { get; }

    public int Games { get; }

    public IReadOnlyList<LevelBalance> Levels { get; }

    public IReadOnlyList<TrapBalance> Traps { get; }

    public static IReadOnlyList<AutoplaySkill> Skills { get; } = Enum.GetValues<AutoplaySkill>();

    public static string SkillName(AutoplaySkill skill) => skill.ToString().ToLowerInvariant();

    private static LevelBalance Level(LevelDefinition level, List<(BalanceJob Job, LevelRun Run)> runs)
    {
        var skills = new Dictionary<AutoplaySkill, SkillResult>();
        foreach (var skill in Skills)
        {
            var mine = runs.Where(r => r.Job.Skill == skill).Select(r => r.Run).ToList();
            // A skill without runs gets no entry, since Average throws on an empty list. The cast
            // avoids whole-number division: 3 wins in 4 give 0.75, not 0.
            if (mine.Count > 0) skills[skill] = new SkillResult(mine.Count, mine.Count(r => r.Completed) / (double)mine.Count, mine.Average(r => r.KillShare));
        }
        var well = runs.Where(r => r.Job.Skill == AutoplaySkill.Well).Select(r => r.Run).ToList();
        double seconds = well.Count > 0 ? well.Average(r => r.Seconds) : 0;
        var traps = level.Stretches.Where(k => k != TrapCatalogue.EmptyProps).ToList();
        return new LevelBalance(level.Number, (int)MathF.Ceiling(level.CharacterCount), traps, skills, seconds, BalanceTargets.Misses(level.Number, skills));
    }

    /// <summary>A kind's share is taken over its well-timed presses: what it kills of the crowd that reached it.</summary>
    private TrapBalance Trap(string kind, int unlockLevel, IReadOnlyList<(BalanceJob Job, LevelRun Run)> runs)
    {
        var levels = Levels.Where(l => l.Traps.Contains(kind)).Select(l => l.Number).ToList();
        var presses = runs.Where(r => r.Job.Skill == AutoplaySkill.Well)
            .SelectMany(r => r.Run.Stretches)
            .Where(s => s.Kind == kind && s.Pressed && s.Crowd > 0)
            .ToList();
        // Each press weighs the same whatever its crowd: 2 of 10 and 4 of 4 give 0.6, not 6 of 14.
        // The filter on Crowd keeps the divisor above zero, and NaN marks a kind with no such
        // press.
        double share = presses.Count > 0 ? presses.Average(s => s.Kills / (double)s.Crowd) : double.NaN;
        return new TrapBalance(kind, unlockLevel, levels, presses.Count, share);
    }
}
