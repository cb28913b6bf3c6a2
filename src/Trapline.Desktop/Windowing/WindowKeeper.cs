using Raylib_cs;
using Trapline.Desktop.Input;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Windowing;

/// <summary>
/// The window's place and full-screen state across runs: restores them from <see cref="WindowSettingsFile"/> once
/// the window is open (fitted to the monitors there are now), toggles borderless full screen on F11 and Alt+Enter,
/// keeps track of the ordinary window's size and place, and writes them once they have settled (so a run that is
/// killed keeps them too) and at exit.
/// </summary>
internal sealed class WindowKeeper(string folder, DebugLog log)
{
    // Frames the window must stay as it is before a change is written: a drag or resize is many small changes.
    private const int SettleFrames = 60;

    private WindowSettings current = WindowSettings.Defaults;
    private WindowSettings written = WindowSettings.Defaults;
    private int unchangedFrames;

    public WindowSettings Current => current;

    /// <summary>The remembered settings as the file has them, before the window opens (to open it at that size).</summary>
    public WindowSettings Saved { get; private set; } = WindowSettings.Defaults;

    public void Load() => Saved = WindowSettingsFile.Load(folder, log);

    /// <summary>Puts the open window where it was, as far as today's monitors allow.</summary>
    public void Restore()
    {
        var fitted = WindowPlacement.Fit(Saved, Monitors());
        if (Raylib.GetScreenWidth() != fitted.Width || Raylib.GetScreenHeight() != fitted.Height)
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
        if (fitted.X is { } x && fitted.Y is { } y) Raylib.SetWindowPosition(x, y);
        current = fitted;
        written = Saved;
        if (fitted.FullScreen) Toggle();
        if (fitted != Saved) log.Info($"The window's remembered place ({Describe(Saved)}) does not fit today's monitors: opening at {Describe(fitted)}");
    }

    /// <summary>Once a frame: full screen on F11 or Alt+Enter, and the ordinary window's size and place followed.</summary>
    public void Update()
    {
        bool enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (enter && InputPump.AltHeld())) Toggle();
        bool changed = false;
        if (!current.FullScreen)
        {
            var position = Raylib.GetWindowPosition();
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight(), x = (int)position.X, y = (int)position.Y;
            // A new record only when something moved: the frame allocates nothing while the window stands still.
            if (width != current.Width || height != current.Height || x != current.X || y != current.Y)
            {
                current = current with { Width = width, Height = height, X = x, Y = y };
                changed = true;
            }
        }
        unchangedFrames = changed ? 0 : unchangedFrames + 1;
        if (current != written && unchangedFrames >= SettleFrames) Save();
    }

    public void Save()
    {
        if (current == written) return;
        WindowSettingsFile.Save(folder, current, log);
        written = current;
    }

    private void Toggle()
    {
        // Borderless rather than exclusive full screen: the desktop's resolution stays, and the letterbox does the rest.
        Raylib.ToggleBorderlessWindowed();
        current = current with { FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) };
        log.Info(current.FullScreen ? "Full screen" : "Windowed");
    }

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        // The monitor the window opened on first: a window that lost its place is fitted to it.
        int opened = Raylib.GetCurrentMonitor();
        if (opened > 0 && opened < monitors.Count) (monitors[0], monitors[opened]) = (monitors[opened], monitors[0]);
        return monitors;
    }

    private static string Describe(WindowSettings s) =>
        $"{s.Width} x {s.Height}" + (s.X is { } x && s.Y is { } y ? $" at {x}, {y}" : "") + (s.FullScreen ? ", full screen" : "");
}
