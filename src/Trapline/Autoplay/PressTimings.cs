namespace Trapline.Autoplay;

/// <summary>
/// The best moment found for each trap kind by the press-timings benchmark (a probe of a lone prop and a crowd of 30).
/// Traps that reach the whole standing crowd are pressed just after the last arrival, inside a window that opens
/// about 0.6 s before it and lasts until the button goes. The narrower ones do a little better earlier, while the
/// front runners are still walking into their reach. The barrel lands and rolls where it will: no moment does
/// clearly better for it. The axe's three heads reach the whole depth of a standing crowd, so it joins the first group.
/// </summary>
public static class PressTimings
{
    public static readonly PressMoment AfterArrival = new(PressAnchor.LastArrival, 0.2f);

    private static readonly Dictionary<string, PressMoment> Table = new(StringComparer.Ordinal)
    {
        ["Half_Wheel"] = BeforeArrival(0.8f),
        ["Hammer"] = BeforeArrival(0.6f),
        ["Spike_Ball"] = BeforeArrival(0.6f),
        ["Swing_blade"] = BeforeArrival(1.6f),
        ["Fan_stand"] = BeforeArrival(0.8f),
        ["FlameThrower"] = BeforeArrival(0.6f),
        ["Shocky_Tower"] = BeforeArrival(0.6f),
        ["Hydro_Push"] = BeforeArrival(1.3f),
    };

    public static PressMoment Best(string kind) => Table.TryGetValue(kind, out var moment) ? moment : AfterArrival;

    private static PressMoment BeforeArrival(float seconds) => new(PressAnchor.LastArrival, -seconds);
}
