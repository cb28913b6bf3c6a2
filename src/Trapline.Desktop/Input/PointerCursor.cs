using Raylib_cs;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Input;

/// <summary>The pointer turns into a hand over a button it can press, and back to an arrow elsewhere.</summary>
internal sealed class PointerCursor
{
    private bool hand;

    public void Update(UiInput input)
    {
        bool wantHand = input.Hovered != null;
        if (wantHand == hand) return;
        hand = wantHand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
