using Trapline.Desktop.Input;
using Trapline.Engine;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Windowing;

/// <summary>
/// What the window does for a player beyond drawing: remembers its place and full-screen state, pauses the game
/// while it is in the background, and shows a hand over buttons. A run of set length (--frames) is a tool's run:
/// it opens at the default size, remembers nothing and never pauses, so its frames and screenshots repeat.
/// </summary>
internal sealed class DesktopWindow
{
    private readonly WindowKeeper? keeper;
    private readonly bool pausesInBackground;
    private readonly PointerCursor cursor = new();
    private WindowFocusWatch? focus;

    private DesktopWindow(WindowKeeper? keeper, bool pausesInBackground)
    {
        this.keeper = keeper;
        this.pausesInBackground = pausesInBackground;
    }

    /// <summary>Reads the remembered settings (for a player's run with a data folder) before the window opens.</summary>
    public static DesktopWindow Prepare(string? dataDirectory, bool fixedLengthRun, DebugLog log)
    {
        if (fixedLengthRun) return new DesktopWindow(null, pausesInBackground: false);
        var keeper = dataDirectory == null ? null : new WindowKeeper(dataDirectory, log);
        keeper?.Load();
        return new DesktopWindow(keeper, pausesInBackground: true);
    }

    /// <summary>The size to open the window at: the remembered one (fitted to the monitors once it is open).</summary>
    public int OpenWidth => keeper?.Saved.Width ?? WindowSettings.Defaults.Width;

    public int OpenHeight => keeper?.Saved.Height ?? WindowSettings.Defaults.Height;

    /// <summary>Once the window is open and the game exists: its icon, its remembered place, and the pause it sets in the background.</summary>
    public void Opened(WindowIcon icon, GamePause pause)
    {
        icon.Apply();
        keeper?.Restore();
        if (pausesInBackground) focus = new WindowFocusWatch(pause);
    }

    /// <summary>Once a frame, after the game's input was polled.</summary>
    public void Update(GameHost host)
    {
        keeper?.Update();
        FramebufferSize.Follow();
        focus?.Update();
        cursor.Update(host.Input);
    }

    public void Closing() => keeper?.Save();
}
