using System.Numerics;

namespace Trapline.Engine.UI;

/// <summary>
/// Lets a keyboard or pad reach every button a pointer could: the arrows move the focus to the nearest button that
/// way, Tab and Shift+Tab step through the buttons in reading order (rows top to bottom, each left to right, wrapping),
/// and Enter or the pad's A presses the focused one. The focusable buttons are exactly those a press at their centre
/// would reach, so a panel or fade that covers a screen also takes its buttons out of the ring.
/// <para>
/// The ring shows from the first navigation key and hides when the pointer moves or the focused button goes away
/// (the next key brings it back on the screen's preferred button), so a vanished action button never hands its Enter
/// to whatever happened to be next.
/// </para>
/// </summary>
public sealed class FocusRing
{
    // Buttons whose centres are closer in height than this share a row of the reading order.
    private const float RowTolerance = 40f;

    // How much a step sideways costs against a step along the arrow's direction when choosing the nearest button.
    private const float AcrossWeight = 2f;

    // A button counts as lying in an arrow's direction while it is at most this many steps aside per step along.
    private const float ConeSlope = 2f;

    private readonly UiInput input;
    private readonly List<Button> order = [];
    private readonly List<(Button Button, Vector2 Center)> placed = [];

    internal FocusRing(UiInput input) => this.input = input;

    /// <summary>The button Enter would press, or null.</summary>
    public Button? Focused { get; private set; }

    /// <summary>True while the ring is on screen (the host draws it around <see cref="Focused"/>).</summary>
    public bool Visible => Focused != null;

    /// <summary>The focusable buttons now, in reading order. The list is reused: read it before the next call.</summary>
    public IReadOnlyList<Button> Order()
    {
        placed.Clear();
        foreach (var button in input.LiveButtons())
            if (input.CanReach(button)) placed.Add((button, UiInput.CenterOf(button)));
        // Top to bottom first (canvas +y is up), then into rows, each read left to right.
        placed.Sort(static (a, b) => b.Center.Y.CompareTo(a.Center.Y));
        order.Clear();
        int rowStart = 0;
        for (int i = 1; i <= placed.Count; i++)
        {
            if (i < placed.Count && placed[rowStart].Center.Y - placed[i].Center.Y <= RowTolerance) continue;
            placed.Sort(rowStart, i - rowStart, LeftToRight.Instance);
            for (int j = rowStart; j < i; j++) order.Add(placed[j].Button);
            rowStart = i;
        }
        return order;
    }

    /// <summary>Puts the ring on <paramref name="button"/> (null hides it).</summary>
    public void Focus(Button? button) => Focused = button;

    public void Hide() => Focused = null;

    /// <summary>Handles a navigation key, or Enter and the pad's A on a focused button; false leaves the key to others.</summary>
    internal bool Handle(Key key)
    {
        switch (key)
        {
            case Key.Tab:
            case Key.BackTab:
                if (Focused == null) return Show();
                Step(key == Key.Tab ? 1 : -1);
                return true;
            case Key.Up:
            case Key.Down:
            case Key.Left:
            case Key.Right:
                if (Focused == null) return Show();
                MoveToward(Direction(key));
                return true;
            case Key.Enter:
            case Key.GamepadA:
                if (Focused != null)
                {
                    input.Press(Focused);
                    return true;
                }
                // A key some button answers to (the action button's Enter) goes to it; otherwise Enter shows the ring,
                // but only on a screen's preferred button: between two stretches of a level a mashed Enter must not
                // put the ring on Replay and press it next.
                return !input.AnyReachableShortcut(key) && Show(preferredOnly: true);
            default:
                return false;
        }
    }

    /// <summary>Once a frame: the ring goes when its button can no longer be reached.</summary>
    internal void Refresh()
    {
        if (Focused != null && !input.CanReach(Focused)) Focused = null;
    }

    private bool Show(bool preferredOnly = false)
    {
        var buttons = Order();
        foreach (var b in buttons)
            if (b.PreferredFocus)
            {
                Focused = b;
                return true;
            }
        if (preferredOnly || buttons.Count == 0) return false;
        Focused = buttons[0];
        return true;
    }

    private void Step(int by)
    {
        var buttons = Order();
        if (buttons.Count == 0) return;
        int at = Focused == null ? -1 : IndexOf(buttons, Focused);
        if (at < 0) at = by > 0 ? -1 : 0;
        Focused = buttons[(at + by + buttons.Count) % buttons.Count];
    }

    private void MoveToward(Vector2 direction)
    {
        var buttons = Order();
        if (Focused == null || buttons.Count == 0) return;
        var from = UiInput.CenterOf(Focused);
        Button? best = null;
        float bestCost = float.MaxValue;
        foreach (var (button, center) in placed)
        {
            if (button == Focused) continue;
            var delta = center - from;
            float along = Vector2.Dot(delta, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            // Only what lies roughly that way: a button far off to the side is not "left" of this one.
            if (across > ConeSlope * along) continue;
            float cost = along + AcrossWeight * across;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = button;
            }
        }
        if (best != null) Focused = best;
    }

    private static int IndexOf(IReadOnlyList<Button> buttons, Button button)
    {
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i] == button) return i;
        return -1;
    }

    private static Vector2 Direction(Key key) => key switch
    {
        Key.Up => Vector2.UnitY,
        Key.Down => -Vector2.UnitY,
        Key.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    private sealed class LeftToRight : IComparer<(Button Button, Vector2 Center)>
    {
        public static readonly LeftToRight Instance = new();

        public int Compare((Button Button, Vector2 Center) a, (Button Button, Vector2 Center) b) => a.Center.X.CompareTo(b.Center.X);
    }
}
