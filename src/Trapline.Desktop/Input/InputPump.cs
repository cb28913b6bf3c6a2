using Raylib_cs;
using Trapline.Desktop.Ads;
using Trapline.Desktop.Rendering;
using Trapline.Engine;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Input;

/// <summary>
/// Hands this frame's presses to the game: clicks as canvas points, where the pointer is (for the hover and the hand
/// cursor), and the keys and pad buttons the game knows. On the desktop a touch screen arrives as the mouse, so the
/// mouse covers both (reading touches too would press twice).
/// </summary>
internal static class InputPump
{
    private const int GamepadSlots = 4;

    private static readonly (GamepadButton Button, Key Key)[] PadKeys =
    [
        (GamepadButton.RightFaceDown, Key.GamepadA),
        (GamepadButton.RightFaceRight, Key.GamepadB),
        (GamepadButton.MiddleRight, Key.GamepadStart),
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left),
        (GamepadButton.LeftFaceRight, Key.Right),
    ];

    private static readonly (KeyboardKey Code, Key Key)[] Keys =
    [
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
    ];

    public static void Poll(GameHost host, Letterbox box)
    {
        var input = host.Input;
        var ads = host.Services.Find<HouseAdOverlay>();
        var mouse = Raylib.GetMousePosition();
        bool onCanvas = box.TryToCanvas(mouse, out var point);
        var delta = Raylib.GetMouseDelta();
        // The card's close button is drawn by the host, not the game: no game button is under the pointer then.
        input.SetPointer(onCanvas && ads is not { CapturesInput: true } ? point : null, moved: delta.X != 0f || delta.Y != 0f);
        // Every press goes in, the ads' too: a full-screen ad takes the presses and keys as the frame takes the queue
        // (its back keys close it, and nothing reaches the game under it), and a recording sees them all.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && onCanvas) input.QueuePointerPress(point);

        foreach (var (code, key) in Keys)
            if (Raylib.IsKeyPressed(code)) input.QueueKey(key);
        // Alt+Enter belongs to the window (full screen), not to the game.
        if (!AltHeld() && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))) input.QueueKey(Key.Enter);
        if (Raylib.IsKeyPressed(KeyboardKey.Tab)) input.QueueKey(ShiftHeld() ? Key.BackTab : Key.Tab);
        foreach (var (button, key) in PadKeys)
            if (PadPressed(button)) input.QueueKey(key);
    }

    public static bool AltHeld() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    private static bool ShiftHeld() => Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);

    private static bool PadPressed(GamepadButton button)
    {
        for (int pad = 0; pad < GamepadSlots; pad++)
            if (Raylib.IsGamepadAvailable(pad) && Raylib.IsGamepadButtonPressed(pad, button)) return true;
        return false;
    }
}
