using Trapline.Desktop.Hosting;

namespace Trapline.Desktop.Windowing;

/// <summary>
/// Where the window was and how big, in screen pixels, and whether it was full screen. The size and position are
/// those of the ordinary window, kept while full screen, so leaving full screen next time restores them.
/// A missing position means "let the system place it".
/// </summary>
internal sealed record WindowSettings
{
    public const int MinimumWidth = GameWindow.MinimumWidth;
    public const int MinimumHeight = GameWindow.MinimumHeight;

    public static WindowSettings Defaults { get; } = new();

    public int Width { get; init; } = GameWindow.DefaultWidth;

    public int Height { get; init; } = GameWindow.DefaultHeight;

    public int? X { get; init; }

    public int? Y { get; init; }

    public bool FullScreen { get; init; }
}
