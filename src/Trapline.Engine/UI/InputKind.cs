namespace Trapline.Engine.UI;

/// <summary>How a queued press names what it presses.</summary>
public enum InputKind
{
    Named,
    Pointer,
    Key,

    /// <summary>The pointer moved (which hides the focus ring); where it went changes nothing in the game.</summary>
    PointerMove,
}
