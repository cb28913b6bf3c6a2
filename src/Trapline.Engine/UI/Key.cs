namespace Trapline.Engine.UI;

/// <summary>The keys and pad buttons the game listens to; the host maps its own key codes onto these.</summary>
public enum Key
{
    Space,
    Enter,
    Escape,
    GamepadA,
    GamepadB,
    GamepadStart,
    Up,
    Down,
    Left,
    Right,
    Tab,

    /// <summary>Tab with Shift held: the focus moves backwards.</summary>
    BackTab,
}
