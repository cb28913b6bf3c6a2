using System.Globalization;

namespace Trapline.Bench.Window;

/// <summary>One scene the benchmark times: how the game is brought there, and the game time from which frames count.</summary>
internal sealed record Scene(string Name, int Frames, double FromSeconds, string[] Arguments)
{
    // Level 1's axe, pressed at a moment that kills the whole crowd, after the new-trap screen's button is pressed
    // the first moment it takes a press (asked every 50 ms, so a screen that comes in a little later still works).
    private static readonly string[] LevelOneWon =
    [
        "--level", "1", "--press", "MM_PlayBtn@1",
        .. Enumerable.Range(0, 40).SelectMany(i => new[] { "--press", string.Create(CultureInfo.InvariantCulture, $"NTU_GreatBtn@{2 + i * 0.05:0.00}") }),
        "--press", "GP_ActiveBtn@8.05",
    ];

    public static readonly Scene[] All =
    [
        new("main menu", 400, 2, []),
        new("level 1, trap fired", 540, 7.8, LevelOneWon),
        new("level 40, ragdolls", 1320, 18, ["--level", "40", "--autoplay"]),
        new("level completed, confetti", 900, 11, LevelOneWon),
    ];
}
