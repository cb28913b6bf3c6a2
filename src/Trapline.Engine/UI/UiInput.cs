using System.Numerics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.UI;

/// <summary>
/// Pointer presses, named presses and keys queued by the host, turned into button presses at the start of the frame.
/// A pointer press goes to the topmost visible widget under it; if that widget (or one above it) is a button, it is pressed.
/// </summary>
public sealed class UiInput
{
    private readonly SceneManager scenes;
    private readonly List<Vector2> pointerPresses = [];
    private readonly List<string> namedPresses = [];
    private readonly List<Key> keys = [];
    private readonly List<Graphic> hitScratch = [];
    private readonly List<Button> buttonScratch = [];
    private readonly List<Func<Key, bool>> keyHandlers = [];
    private Vector2? pointer;
    private bool pointerMoved;

    internal UiInput(SceneManager scenes)
    {
        this.scenes = scenes;
        Focus = new FocusRing(this);
    }

    /// <summary>Keyboard and pad navigation between the buttons on screen.</summary>
    public FocusRing Focus { get; }

    /// <summary>The button the pointer is over (one a press there would reach), or null.</summary>
    public Button? Hovered { get; private set; }

    /// <summary>
    /// Where the pointer is, in canvas points (null when it is off the canvas). A move is queued like a press: it hides
    /// the focus ring as the frame takes its input, so a recording sees it where it changes what a key does.
    /// </summary>
    public void SetPointer(Vector2? canvasPoint, bool moved)
    {
        pointer = canvasPoint;
        if (moved) pointerMoved = true;
    }

    /// <summary>
    /// Adds a handler that sees each key after the focus ring and before the buttons' shortcuts; returning true
    /// keeps the key from going further.
    /// </summary>
    public void AddKeyHandler(Func<Key, bool> handler) => keyHandlers.Add(handler);

    public void RemoveKeyHandler(Func<Key, bool> handler) => keyHandlers.Remove(handler);

    /// <summary>
    /// While set, presses of every kind reach only the buttons under this node: a panel held over the game (a pause
    /// panel) owns the input, and the buttons it covers cannot be pressed past it.
    /// </summary>
    public SceneObject? ModalRoot { get; set; }

    /// <summary>Whether a press may reach <paramref name="button"/> now (it lies under <see cref="ModalRoot"/>, if one is set).</summary>
    public bool Reaches(Button button) => ModalRoot == null || button.Node.IsWithin(ModalRoot);

    /// <summary>Called whenever a button is pressed by any means, after its handler ran (for logs and tools).</summary>
    public event Action<Button>? Pressed;

    /// <summary>
    /// Called for each queued press as the frame takes it, before it reaches anything: a recorder sees every press
    /// the game is given, at the point of the frame where it lands.
    /// </summary>
    public event Action<QueuedInput>? Taken;

    /// <summary>
    /// Sees each queued pointer press and key before the game does, and keeps those it takes. Something the host
    /// draws over the game (a full-screen ad) owns its presses this way, at the same point of the frame as the game's.
    /// </summary>
    public IInputOverlay? Overlay { get; set; }

    /// <summary>Queues a press at a canvas point (centre origin, +y up).</summary>
    public void QueuePointerPress(Vector2 canvasPoint) => pointerPresses.Add(canvasPoint);

    /// <summary>Queues a press of the live button whose node is named <paramref name="nodeName"/>.</summary>
    public void QueueNamedPress(string nodeName) => namedPresses.Add(nodeName);

    public void QueueKey(Key key) => keys.Add(key);

    public void Queue(QueuedInput input)
    {
        switch (input.Kind)
        {
            case InputKind.Named:
                QueueNamedPress(input.ButtonName!);
                break;
            case InputKind.Pointer:
                QueuePointerPress(input.Point);
                break;
            case InputKind.PointerMove:
                pointerMoved = true;
                break;
            default:
                QueueKey(input.Key);
                break;
        }
    }

    internal void Process()
    {
        if (pointerMoved)
        {
            pointerMoved = false;
            Taken?.Invoke(QueuedInput.Moved);
            Focus.Hide();
        }
        foreach (var name in namedPresses)
        {
            Taken?.Invoke(QueuedInput.Named(name));
            PressByName(name);
        }
        namedPresses.Clear();
        foreach (var point in pointerPresses)
        {
            Taken?.Invoke(QueuedInput.Pointer(point));
            if (Overlay?.TakePointerPress(point) != true) PressAt(point);
        }
        pointerPresses.Clear();
        foreach (var key in keys)
        {
            Taken?.Invoke(QueuedInput.Pressed(key));
            if (Overlay?.TakeKey(key) != true) PressKey(key);
        }
        keys.Clear();
        Hovered = pointer is { } p ? ButtonAt(p) : null;
        Focus.Refresh();
    }

    /// <summary>Presses <paramref name="button"/> as a click would, if a press may reach it; true when its handler ran.</summary>
    public bool Press(Button button) => Reaches(button) && Notify(button, button.Press());

    /// <summary>Whether a pointer press at the button's centre would reach it: live, interactable, on the canvas, not covered.</summary>
    public bool CanReach(Button button)
    {
        if (!button.IsRunning || !button.Interactable || !Reaches(button) || button.Node.GetComponent<UIRect>() == null) return false;
        var center = CenterOf(button);
        // A button scrolled off the canvas (a shop strip's far slots) cannot be seen, so it cannot be focused.
        if (MathF.Abs(center.X) > Canvas.ReferenceWidth / 2f || MathF.Abs(center.Y) > Canvas.ReferenceHeight / 2f) return false;
        return ButtonAt(center) == button;
    }

    internal static Vector2 CenterOf(Button button) => button.Node.GetComponent<UIRect>()!.GetCanvasRect().Center;

    /// <summary>The live buttons of the running scenes, in scene order. The list is reused.</summary>
    internal List<Button> LiveButtons()
    {
        buttonScratch.Clear();
        CollectButtons(scenes.Persistent);
        if (scenes.Active != null) CollectButtons(scenes.Active);
        return buttonScratch;
    }

    internal bool AnyReachableShortcut(Key key)
    {
        foreach (var b in LiveButtons())
            if (b.Shortcuts.Contains(key) && b.IsRunning && b.Interactable && Reaches(b)) return true;
        return false;
    }

    /// <summary>Whether a press by name would reach a live, interactable button named <paramref name="nodeName"/> now.</summary>
    public bool CanPressByName(string nodeName) =>
        scenes.FindActive(nodeName)?.GetComponent<Button>() is { IsRunning: true, Interactable: true } button && Reaches(button);

    /// <summary>Presses the live button named <paramref name="nodeName"/> now; false when there is none or it did not respond.</summary>
    public bool PressByName(string nodeName)
    {
        var button = scenes.FindActive(nodeName)?.GetComponent<Button>();
        return button != null && Reaches(button) && Notify(button, button.Press());
    }

    /// <summary>The button a press at <paramref name="canvasPoint"/> would reach, or null.</summary>
    public Button? ButtonAt(Vector2 canvasPoint)
    {
        hitScratch.Clear();
        CollectGraphics(scenes.Persistent);
        if (scenes.Active != null) CollectGraphics(scenes.Active);
        for (int i = hitScratch.Count - 1; i >= 0; i--)
        {
            var g = hitScratch[i];
            if (!g.CatchesPointer) continue;
            if (!g.Rect.Contains(canvasPoint)) continue;
            for (var n = g.Node; n != null; n = n.Parent)
                if (n.GetComponent<Button>() is { } b) return b.Interactable && Reaches(b) ? b : null;
            return null;
        }
        return null;
    }

    private void PressAt(Vector2 canvasPoint)
    {
        var button = ButtonAt(canvasPoint);
        if (button != null) Notify(button, button.Press());
    }

    private void PressKey(Key key)
    {
        if (Focus.Handle(key)) return;
        foreach (var handler in keyHandlers)
            if (handler(key)) return;
        foreach (var b in LiveButtons())
            if (b.Shortcuts.Contains(key) && Reaches(b) && Notify(b, b.Press())) return;
    }

    private bool Notify(Button button, bool pressed)
    {
        if (pressed) Pressed?.Invoke(button);
        return pressed;
    }

    private void CollectGraphics(Scene scene)
    {
        for (int i = 0; i < scene.RootCount; i++) CollectGraphics(scene.GetRoot(i));
    }

    private void CollectGraphics(SceneObject node)
    {
        if (!node.ActiveInHierarchy || node.IsRemoved) return;
        for (int i = 0; i < node.ComponentCount; i++)
            if (node.GetComponentAt(i) is Graphic { Enabled: true } g) hitScratch.Add(g);
        for (int i = 0; i < node.ChildCount; i++) CollectGraphics(node.GetChild(i));
    }

    private void CollectButtons(Scene scene)
    {
        for (int i = 0; i < scene.RootCount; i++) scene.GetRoot(i).GetComponentsInChildren(buttonScratch);
    }
}
