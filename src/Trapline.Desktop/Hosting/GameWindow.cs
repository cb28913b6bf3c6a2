using Raylib_cs;
using Trapline.Desktop.Rendering;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// The game's portrait window: resizable, Escape left to the game rather than closing it, and multisampled only
/// where the GPU does the drawing. The frame loop, not raylib, holds it to 60 frames a second.
/// </summary>
/// <remarks>
/// Multisampling is fixed when the window opens, and on a CPU renderer the resolve at every swap costs a large share
/// of each frame. So the window first opens hidden and without it, which is all a CPU renderer gets; on a GPU it is
/// opened once more with four samples. The choice is made once per run, whatever the machine's load.
/// </remarks>
internal static class GameWindow
{
    public const string Title = "Trapline";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinimumWidth = 180;
    public const int MinimumHeight = 320;

    /// <summary>The OpenGL renderer's name, "" when it could not be read.</summary>
    public static string RendererName { get; private set; } = "";

    /// <summary>Whether OpenGL draws on the CPU, where every pixel costs.</summary>
    public static bool IsSoftware { get; private set; }

    public static bool Multisampled { get; private set; }

    /// <summary>Opens the window (at the remembered size, if any); false when there is no display or no OpenGL 3.3.</summary>
    public static bool Open(DebugLog log, int width = DefaultWidth, int height = DefaultHeight)
    {
        // raylib 5.5 crashes inside InitWindow when GLFW finds no display, so ask first.
        if (OperatingSystem.IsLinux() && !HasDisplay())
        {
            log.Error($"No display to open a window on (DISPLAY is \"{Environment.GetEnvironmentVariable("DISPLAY")}\"): run under a desktop session or xvfb-run");
            return false;
        }
        // raylib's own chatter is for debugging raylib; its warnings and errors still reach standard output.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Init(ConfigFlags.HiddenWindow, width, height)) return Failed(log);
        RendererName = SystemGl.RendererName();
        IsSoftware = SoftwareRenderer.Matches(RendererName);
        if (IsSoftware)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        else
        {
            Raylib.CloseWindow();
            if (!Init(ConfigFlags.Msaa4xHint, width, height)) return Failed(log);
            Multisampled = true;
        }
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        string name = RendererName.Length > 0 ? RendererName : "(unknown)";
        log.Info($"Window {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()} open; OpenGL renderer: {name}, "
            + (IsSoftware ? "drawing on the CPU, without multisampling" : "multisampled 4x"));
        return true;
    }

    public static void Close() => Raylib.CloseWindow();

    private static bool Init(ConfigFlags extra, int width, int height)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | extra);
        Raylib.InitWindow(width, height, Title);
        return Raylib.IsWindowReady();
    }

    private static bool Failed(DebugLog log)
    {
        log.Error("No window could be opened: is there a display (or Xvfb) and OpenGL 3.3?");
        return false;
    }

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
