using Trapline.Engine.Storage;

namespace Trapline.Progress;

/// <summary>
/// Puts a player's progress at a displayed level, as if every level before it had been played: "LvlNo" is the level
/// minus one, the traps of the earlier levels are unlocked, and the trap of that level itself (if any) is left for
/// its new-trap screen. A trap once unlocked stays unlocked: starting lower locks nothing.
/// </summary>
public static class StartingLevel
{
    /// <summary>The highest level a player can be put at: beyond it the labels' "+ 2" would overflow.</summary>
    public const int MaxLevel = int.MaxValue - 2;

    public static void Apply(SettingsStore settings, int displayedLevel)
    {
        if (displayedLevel is < 1 or > MaxLevel)
            throw new ArgumentOutOfRangeException(nameof(displayedLevel), displayedLevel, $"a level runs from 1 to {MaxLevel}");
        settings.SetInt(ProgressKeys.LvlNo, displayedLevel - 1);
        for (int i = 0; i < ProgressKeys.TrapCount; i++)
            if (ProgressKeys.TrapLevels[i] < displayedLevel) settings.SetInt(ProgressKeys.TrapKeys[i], 1);
    }
}
