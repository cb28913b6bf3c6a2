using Trapline.Engine.Storage;
using Trapline.Traps;

namespace Trapline.Progress;

/// <summary>
/// Every progress key the game keeps, with its default, declared once. Start-up writes <see cref="Defaults"/> in
/// order; counters and unlocks read the trap and skin keys from here so no key is ever spelt twice.
/// </summary>
public static class ProgressKeys
{
    public const string LvlNo = "LvlNo";
    public const string Diamonds = "Diamonds";
    public const string Haptic = "Haptic";
    public const string Sound = "Sound";
    public const string UnlockRandomValue = "UnlockRandomValue";

    public const int FirstSkinPrice = 500;
    public const int SkinCount = 18;

    /// <summary>One trap key per kind of the trap catalogue.</summary>
    public static int TrapCount => TrapCatalogue.Count;

    /// <summary>The displayed level at which each trap turns up, in unlock order, from the trap catalogue.</summary>
    public static readonly IReadOnlyList<int> TrapLevels = [.. TrapCatalogue.All.Select(trap => trap.UnlockLevel)];

    /// <summary>Trap keys in unlock order: entry i belongs to <see cref="TrapLevels"/>[i].</summary>
    public static readonly IReadOnlyList<string> TrapKeys = [.. TrapCatalogue.All.Select(trap => trap.UnlockKey)];

    // Built once so the shop's loops over skins allocate no strings.
    private static readonly string[] SkinKeys = [.. Enumerable.Range(1, SkinCount).Select(n => "SkinsNo" + n)];

    /// <summary>All keys (47 with the 24 traps) with their defaults, in the order start-up writes them.</summary>
    public static readonly IReadOnlyList<(string Key, int Default)> Defaults =
    [
        (LvlNo, 0),
        (Diamonds, 0),
        (Haptic, 0),
        (Sound, 0),
        (UnlockRandomValue, FirstSkinPrice),
        .. TrapKeys.Select(key => (key, 0)),
        .. SkinKeys.Select((key, i) => (key, i == 0 ? 1 : 0)),
    ];

    /// <summary>What a whole progress file holds: every key above; a file without one of them is damaged.</summary>
    public static readonly SettingsFileRules FileRules = new(Defaults.Select(d => d.Key).ToHashSet(StringComparer.Ordinal));

    /// <summary>The key of skin <paramref name="skinNo"/>, counted from 1: "SkinsNo" followed by the number.</summary>
    public static string SkinKey(int skinNo) => SkinKeys[skinNo - 1];
}
