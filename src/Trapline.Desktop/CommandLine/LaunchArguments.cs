using Trapline.Autoplay;
using Trapline.Content.Levels;

namespace Trapline.Desktop.CommandLine;

/// <summary>What the command line asked of this run, checked and ready to use.</summary>
internal sealed record LaunchArguments
{
    /// <summary>Frames to run before exiting (each a fixed 1/60 s), or null to run until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>The folder for progress and the log, or null for the platform's default.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The random seed, or null to take one from the clock.</summary>
    public int? Seed { get; init; }

    public bool Offline { get; init; }

    public bool ShowFrameTime { get; init; }

    /// <summary>The levels read from --levels-file, or null to play the prepared ones.</summary>
    public LevelCatalogue? Levels { get; init; }

    /// <summary>The text of the --levels-file that <see cref="Levels"/> was read from, kept so a recording can carry it.</summary>
    public string? LevelsText { get; init; }

    /// <summary>Log the frame time and its 3D and UI passes at exit; with <see cref="Frames"/> the loop runs uncapped.</summary>
    public bool Timing { get; init; }

    /// <summary>With <see cref="Timing"/>, the game time from which frames count, or null to count from the start.</summary>
    public double? TimingFromSeconds { get; init; }

    public IReadOnlyList<ScheduledPress> Presses { get; init; } = [];

    /// <summary>The game plays itself at this skill, or null for a player at the controls.</summary>
    public AutoplaySkill? Autoplay { get; init; }

    /// <summary>The displayed level to put the progress at before the game starts, or null to keep it.</summary>
    public int? Level { get; init; }

    /// <summary>Write this run to FILE as JSON lines so that it can be played again, or null to record nothing.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play the run recorded in FILE again, or null for a live run.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>With <see cref="ReplayPath"/>: no window, as fast as the machine goes.</summary>
    public bool Headless { get; init; }
}
