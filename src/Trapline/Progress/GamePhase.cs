namespace Trapline.Progress;

/// <summary>The values of <see cref="GameDataManager.currLayer"/>, compared by exact text equality.</summary>
public static class GamePhase
{
    /// <summary>Nothing played yet this run: the level stands idle behind the main menu.</summary>
    public const string None = "";
    public const string GamePlay = "GamePlay";
    public const string NewUnlockedTrap = "NewUnlockedTrap";
    public const string LevelCompleted = "LevelCompleted";
    public const string LevelFailed = "LevelFailed";
}
