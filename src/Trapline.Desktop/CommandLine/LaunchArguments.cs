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

    public IReadOnlyList<ScheduledPress> Presses { get; init; } = [];
}
