namespace Trapline.Bench.Window;

/// <summary>One scene the benchmark times: how the game is brought there, and the game time from which frames count.</summary>
internal sealed record Scene(string Name, int Frames, double FromSeconds, string[] Arguments)
{
    // Level 1's axe, pressed at the moment that kills the whole crowd, after the new-trap screen.
    private static readonly string[] LevelOneWon = ["--level", "1", "--press", "MM_PlayBtn@1", "--press", "NTU_GreatBtn@2", "--press", "GP_ActiveBtn@8"];

    public static readonly Scene[] All =
    [
        new("main menu", 400, 2, []),
        new("level 1, trap fired", 540, 7.8, LevelOneWon),
        new("level 40, ragdolls", 1320, 18, ["--level", "40", "--autoplay"]),
        new("level completed, confetti", 900, 11, LevelOneWon),
    ];
}
