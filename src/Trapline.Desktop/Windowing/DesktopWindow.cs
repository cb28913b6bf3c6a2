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
    private readonly WindowFocusWatch? focus;
    private readonly PointerCursor cursor = new();

    private DesktopWindow(WindowKeeper? keeper, WindowFocusWatch? focus)
    {
        this.keeper = keeper;
        this.focus = focus;
    }

    /// <summary>Reads the remembered settings (for a player's run with a data folder) before the window opens.</summary>
    public static DesktopWindow Prepare(GameHost host, string? dataDirectory, bool fixedLengthRun, DebugLog log)
    {
        if (fixedLengthRun) return new DesktopWindow(null, null);
        var keeper = dataDirectory == null ? null : new WindowKeeper(dataDirectory, log);
        keeper?.Load();
        return new DesktopWindow(keeper, new WindowFocusWatch(host.Pause));
    }

    /// <summary>The size to open the window at: the remembered one (fitted to the monitors once it is open).</summary>
    public int OpenWidth => keeper?.Saved.Width ?? WindowSettings.Defaults.Width;

    public int OpenHeight => keeper?.Saved.Height ?? WindowSettings.Defaults.Height;

    /// <summary>Once the window is open: its icon, and its remembered place.</summary>
    public void Opened(WindowIcon icon)
    {
        icon.Apply();
        keeper?.Restore();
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
