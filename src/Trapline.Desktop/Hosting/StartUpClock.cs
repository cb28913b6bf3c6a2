using System.Diagnostics;
using System.Globalization;
using Trapline.Engine;
using Trapline.Engine.Services;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// Says in the log how long the run took, from the process's start, to draw its first frame and to have a main menu
/// that takes a press: its play button live, interactable and the first thing under a pointer at its middle.
/// </summary>
internal sealed class StartUpClock(DebugLog log)
{
    public const string MenuButtonName = "MM_PlayBtn";

    // A run that never shows the main menu (a replay, say) stops looking for it after a minute of frames.
    private const int FramesToLook = 3600;

    private readonly DateTime processStart = ProcessStart();
    private bool firstFrameSeen;
    private bool menuSeen;
    private int framesLooked;

    /// <summary>Call after each frame's swap until <see cref="Done"/>.</summary>
    public void AfterFrame(GameHost host)
    {
        if (!firstFrameSeen)
        {
            firstFrameSeen = true;
            log.Info($"Start-up: first frame drawn {Since()} ms after the process started");
        }
        if (!menuSeen && ++framesLooked > FramesToLook) menuSeen = true;
        if (!menuSeen && MenuTakesAPress(host))
        {
            menuSeen = true;
            log.Info($"Start-up: the main menu takes a press {Since()} ms after the process started");
        }
    }

    public bool Done => firstFrameSeen && menuSeen;

    private static bool MenuTakesAPress(GameHost host)
    {
        if (host.Scenes.FindActive(MenuButtonName) is not { } node) return false;
        if (node.GetComponent<Button>() is not { Interactable: true } button) return false;
        if (node.GetComponent<UIRect>() is not { } rect) return false;
        return host.Input.ButtonAt(rect.GetCanvasRect().Center) == button;
    }

    private string Since() => (DateTime.UtcNow - processStart).TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture);

    private static DateTime ProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime.ToUniversalTime();
    }
}
