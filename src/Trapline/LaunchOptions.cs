using Trapline.Content.Levels;

namespace Trapline;

/// <summary>How the game was started: switches from the command line that the game itself reads.</summary>
public sealed record LaunchOptions
{
    /// <summary>Shows the frame-time readout in the top-left corner.</summary>
    public bool ShowFrameTime { get; init; }

    /// <summary>The device reports no network: no ads at all.</summary>
    public bool Offline { get; init; }

    /// <summary>Levels to play in place of the prepared ones (a designer's or tester's file), or null for the game's own.</summary>
    public LevelCatalogue? Levels { get; init; }
}
