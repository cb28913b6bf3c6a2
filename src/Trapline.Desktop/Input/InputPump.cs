using Raylib_cs;
using Trapline.Desktop.Ads;
using Trapline.Desktop.Rendering;
using Trapline.Engine;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Input;

/// <summary>
/// Hands this frame's presses to the game: clicks as canvas points, and the keys and pad button the game knows.
/// On the desktop a touch screen arrives as the mouse, so the mouse covers both (reading touches too would press twice).
/// </summary>
internal static class InputPump
{
    private const int GamepadSlots = 4;

    public static void Poll(GameHost host, Letterbox box)
    {
        var input = host.Input;
        var ads = host.Services.Find<HouseAdOverlay>();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && box.TryToCanvas(Raylib.GetMousePosition(), out var point)
            && ads?.TakePointerPress(point) != true)
            input.QueuePointerPress(point);
        // A full-screen ad holds the keys too: the action button must not fire under it.
        if (ads is { CapturesInput: true }) return;
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) input.QueueKey(Key.Space);
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) input.QueueKey(Key.Enter);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.QueueKey(Key.Escape);
        for (int pad = 0; pad < GamepadSlots; pad++)
            if (Raylib.IsGamepadAvailable(pad) && Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightFaceDown))
                input.QueueKey(Key.GamepadA);
    }
}
