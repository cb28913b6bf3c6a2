using Trapline.Engine.Services;

namespace Trapline.Autoplay;

/// <summary>A way of playing: the moment to press on each stretch of a level, given its trap kind.</summary>
public sealed class PressPlan(string name, Func<string, PressPlace, PressMoment> momentOf)
{
    /// <summary>How far either side of the best moment a casual press may land, in seconds.</summary>
    public const float CasualSpread = 0.35f;

    public string Name { get; } = name;

    public PressMoment MomentOf(string kind, PressPlace place) => momentOf(kind, place);

    /// <summary>Never presses: the crowd walks the whole course untouched.</summary>
    public static PressPlan NoPresses { get; } = new("no presses", (_, _) => PressMoment.Never);

    /// <summary>Presses the moment the button shows, while the crowd is still a whole stretch short of the trap.</summary>
    public static PressPlan AtOnce { get; } = new("at once", (_, _) => new PressMoment(PressAnchor.StretchStart, 0f));

    /// <summary>The same moment for every kind; what the per-kind timings are chosen from.</summary>
    public static PressPlan Uniform(PressMoment moment) => new(moment.ToString(), (_, _) => moment);

    /// <summary>Each kind at the moment that kills the most of a test crowd (see <see cref="PressTimings"/>).</summary>
    public static PressPlan WellTimed { get; } = new("well", (kind, _) => PressTimings.Best(kind));

    /// <summary>
    /// A hurried hand: each press lands up to <paramref name="spread"/> seconds either side of the well-timed moment,
    /// drawn for every stretch of every level from <paramref name="seed"/>. How often it still wins tells how
    /// forgiving a level is.
    /// </summary>
    public static PressPlan Hurried(float spread, int seed, string? name = null) => new(name ?? $"hurried ±{spread:0.00} s", (kind, place) =>
    {
        var best = PressTimings.Best(kind);
        // A draw of its own for each stretch, so a run is the same whatever was played before it.
        float jitter = new SeededRandom(place.Mix(seed)).Range(-spread, spread);
        return best with { Offset = best.Offset + jitter };
    });

    /// <summary>
    /// The plan a skill plays by; <paramref name="seed"/> draws the casual hand's errors and picks the careless hand's
    /// habit: pressing the moment the button shows (odd seeds) or never pressing at all (even seeds).
    /// </summary>
    public static PressPlan For(AutoplaySkill skill, int seed) => skill switch
    {
        AutoplaySkill.Well => WellTimed,
        AutoplaySkill.Casual => Hurried(CasualSpread, seed, "casual"),
        _ => seed % 2 == 0 ? NoPresses : AtOnce,
    };

    public override string ToString() => Name;
}
