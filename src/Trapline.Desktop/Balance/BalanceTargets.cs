using Trapline.Autoplay;

namespace Trapline.Desktop.Balance;

/// <summary>
/// What a balanced progression looks like: well-timed play wins every level; careless play loses every level from
/// the second on; casual play wins about nine in ten of the first ten levels, falling smoothly to about half at the
/// last ten. A casual hand's win rate over a few seeds is too coarse to judge one level by, so its targets hold for
/// the two bands of ten levels.
/// </summary>
internal static class BalanceTargets
{
    public const int BandLevels = 10;
    public const double FirstBandLow = 0.8, FirstBandHigh = 1.0;
    public const double LastBandLow = 0.4, LastBandHigh = 0.6;

    public static List<string> Misses(int number, IReadOnlyDictionary<AutoplaySkill, SkillResult> skills)
    {
        var misses = new List<string>();
        if (skills.TryGetValue(AutoplaySkill.Well, out var well) && well.WinRate < 1.0)
            misses.Add($"well-timed play won {well.WinRate:0%}");
        if (number >= 2 && skills.TryGetValue(AutoplaySkill.Careless, out var careless) && careless.WinRate > 0.0)
            misses.Add($"careless play won {careless.WinRate:0%}");
        return misses;
    }

    /// <summary>The casual band targets, each with its measured rate and whether it is met; bands outside the levels played are left out.</summary>
    public static IEnumerable<(string Band, double Rate, double Low, double High, bool Met)> CasualBands(IReadOnlyList<LevelBalance> levels, int catalogueCount)
    {
        var first = levels.Where(l => l.Number <= BandLevels).ToList();
        var last = levels.Where(l => l.Number > catalogueCount - BandLevels).ToList();
        if (first.Count > 0) yield return Band($"levels 1-{BandLevels}", first, FirstBandLow, FirstBandHigh);
        if (last.Count > 0) yield return Band($"levels {catalogueCount - BandLevels + 1}-{catalogueCount}", last, LastBandLow, LastBandHigh);
    }

    private static (string, double, double, double, bool) Band(string name, List<LevelBalance> levels, double low, double high)
    {
        double rate = levels.Average(l => l.Skills[AutoplaySkill.Casual].WinRate);
        return (name, rate, low, high, rate >= low - 1e-9 && rate <= high + 1e-9);
    }
}
