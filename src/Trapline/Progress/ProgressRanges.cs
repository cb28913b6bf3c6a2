using Trapline.Engine.Services;
using Trapline.Engine.Storage;

namespace Trapline.Progress;

/// <summary>
/// The stored values that would break play if they were out of range (a hand-edited file, or a damaged one that
/// still parses): a negative level builds no level at all, a level near the top of the integer range wraps to a
/// negative one when it is shown or completed, a negative balance or a price below the first one breaks the shop.
/// At start-up each is brought into range with one log line naming the key; every other value is left as it is.
/// </summary>
public static class ProgressRanges
{
    /// <summary>Far past any level a player reaches, and far enough below the integer limit that "+1" and the labels never overflow.</summary>
    public const int HighestLevelIndex = 9_999_999;

    private static readonly (string Key, int Min, int Max)[] Ranges =
    [
        (ProgressKeys.LvlNo, 0, HighestLevelIndex),
        (ProgressKeys.Diamonds, 0, int.MaxValue),
        (ProgressKeys.UnlockRandomValue, ProgressKeys.FirstSkinPrice, int.MaxValue),
    ];

    public static void Apply(SettingsStore store, DebugLog log)
    {
        foreach (var (key, min, max) in Ranges)
        {
            int value = store.GetInt(key);
            int fixedValue = Math.Clamp(value, min, max);
            if (fixedValue == value) continue;
            store.SetInt(key, fixedValue);
            log.Warning($"Progress key \"{key}\" held {value}, which the game cannot play with; it is now {fixedValue}.");
        }
    }
}
