using Raylib_cs;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// The game's portrait window: resizable, multisampled, Escape left to the game rather than closing it. The frame
/// loop, not raylib, holds it to 60 frames a second.
/// </summary>
internal static class GameWindow
{
    public const string Title = "Trapline";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    private const int MinimumWidth = 180;
    private const int MinimumHeight = 320;

    /// <summary>Opens the window; false when there is no display or no OpenGL 3.3.</summary>
    public static bool Open(DebugLog log)
    {
        // raylib 5.5 crashes inside InitWindow when GLFW finds no display, so ask first.
        if (OperatingSystem.IsLinux() && !HasDisplay())
        {
            log.Error($"No display to open a window on (DISPLAY is \"{Environment.GetEnvironmentVariable("DISPLAY")}\"): run under a desktop session or xvfb-run");
            return false;
        }
        // raylib's own chatter is for debugging raylib; its warnings and errors still reach standard output.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("No window could be opened: is there a display (or Xvfb) and OpenGL 3.3?");
            return false;
        }
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        log.Info($"Window {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()} open");
        return true;
    }

    public static void Close() => Raylib.CloseWindow();

    private static bool HasDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return false;
        // A local display ":N" or ":N.S" is reached through its socket; anything else is left for X to try.
        if (!display.StartsWith(':')) return true;
        var number = display[1..].Split('.')[0];
        return File.Exists($"/tmp/.X11-unix/X{number}") || Directory.Exists($"/tmp/.X11-unix/X{number}");
    }
}
