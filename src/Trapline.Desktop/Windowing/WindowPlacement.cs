namespace Trapline.Desktop.Windowing;

/// <summary>
/// Fits remembered window settings to the monitors there are now: a monitor that was unplugged, or a resolution that
/// shrank, must not leave the window out of reach. The window keeps its place when a grip of its title bar (its
/// top edge, a little in from the left) lies on some monitor; otherwise it loses its position and the system places
/// it. Its size never exceeds the monitor it lands on.
/// </summary>
internal static class WindowPlacement
{
    // A point this far inside the window's top-left corner must be on a monitor for the window to be reachable.
    private const int Grip = 40;

    public static WindowSettings Fit(WindowSettings saved, IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return saved;
        var monitor = monitors[0];
        var placed = saved;
        if (saved.X is { } x && saved.Y is { } y)
        {
            int found = IndexHolding(monitors, x + Grip, y + Grip / 2);
            if (found >= 0) monitor = monitors[found];
            else placed = saved with { X = null, Y = null };
        }
        int width = Math.Clamp(placed.Width, WindowSettings.MinimumWidth, Math.Max(WindowSettings.MinimumWidth, monitor.Width));
        int height = Math.Clamp(placed.Height, WindowSettings.MinimumHeight, Math.Max(WindowSettings.MinimumHeight, monitor.Height));
        return placed with { Width = width, Height = height };
    }

    private static int IndexHolding(IReadOnlyList<MonitorArea> monitors, int x, int y)
    {
        for (int i = 0; i < monitors.Count; i++)
            if (monitors[i].Contains(x, y)) return i;
        return -1;
    }
}
