using Trapline.Engine.Services;

namespace Trapline.Tests.Balance;

/// <summary>What a press is timed from: never pressing, the moment the stretch begins, or the last survivor's arrival.</summary>
public enum PressAnchor
{
    Never,
    StretchStart,
    LastArrival,
}

/// <summary>When to press during a stretch: <paramref name="Offset"/> seconds after <paramref name="Anchor"/> (before it if negative).</summary>
public readonly record struct PressMoment(PressAnchor Anchor, float Offset)
{
    public static readonly PressMoment Never = new(PressAnchor.Never, 0f);

    public override string ToString() => Anchor switch
    {
        PressAnchor.Never => "never",
        PressAnchor.StretchStart => $"start{Offset:+0.00;-0.00}",
        _ => $"arrival{Offset:+0.00;-0.00}",
    };
}

/// <summary>A way of playing: the moment to press on each stretch (counted from 1), given its trap kind.</summary>
public sealed class PressPlan(string name, Func<string, int, PressMoment> momentOf)
{
    public string Name { get; } = name;

    public PressMoment MomentOf(string kind, int stretch) => momentOf(kind, stretch);

    /// <summary>Never presses: the crowd walks the whole course untouched.</summary>
    public static PressPlan NoPresses { get; } = new("no presses", (_, _) => PressMoment.Never);

    /// <summary>Presses the moment the button shows, while the crowd is still a whole stretch short of the trap.</summary>
    public static PressPlan AtOnce { get; } = new("at once", (_, _) => new PressMoment(PressAnchor.StretchStart, 0f));

    /// <summary>The same moment for every kind; what the per-kind timings are chosen from.</summary>
    public static PressPlan Uniform(PressMoment moment) => new(moment.ToString(), (_, _) => moment);

    /// <summary>Each kind at the moment that kills the most of a test crowd (see <see cref="PressTimings"/>).</summary>
    public static PressPlan WellTimed { get; } = new("well-timed", (kind, _) => PressTimings.Best(kind));

    /// <summary>
    /// A hurried hand: each press lands up to <paramref name="spread"/> seconds either side of the well-timed moment,
    /// drawn afresh for every stretch from <paramref name="seed"/>. How often it still wins tells how forgiving a level is.
    /// </summary>
    public static PressPlan Hurried(float spread, int seed) => new($"hurried ±{spread:0.0} s", (kind, stretch) =>
    {
        var best = PressTimings.Best(kind);
        // A fixed seed per stretch, so a run is the same whatever was drawn before it.
        float jitter = new SeededRandom(seed * 1000 + stretch).Range(-spread, spread);
        return best with { Offset = best.Offset + jitter };
    });

    public override string ToString() => Name;
}
