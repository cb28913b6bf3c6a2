using Raylib_cs;
using Trapline.Engine;

namespace Trapline.Desktop.Windowing;

/// <summary>
/// Holds the game's pause while its window is in the background. Only a focus that was had and then lost counts:
/// a display without a window manager may never report focus, and the game must not stand still there.
/// </summary>
internal sealed class WindowFocusWatch(GamePause pause)
{
    private bool hadFocus;

    public void Update()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused) hadFocus = true;
        if (hadFocus) pause.Set(GamePause.WindowFocus, !focused);
    }
}
