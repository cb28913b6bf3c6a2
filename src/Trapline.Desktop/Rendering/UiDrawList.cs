using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;
using EngineImage = Trapline.Engine.UI.Image;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// What the screens draw this frame, in drawing order: canvases by sort order, each subtree depth first in child order
/// so later siblings draw on top, with pressed and hovered buttons scaled. Made before anything is drawn, so the
/// frame knows ahead which veils it can fold into what lies under them (<see cref="FoldedVeils"/>).
/// </summary>
internal sealed class UiDrawList
{
    // A button pressed this instant draws at this size, easing back to full size as its press glow runs out.
    private const float PressedScale = 0.93f;
    private const float PressGlowSeconds = 0.12f;

    // A button under the pointer lifts a little towards the player.
    private const float HoveredScale = 1.04f;

    private readonly List<Canvas> ordered = [];
    private Button? hovered;
    private Button? focusedButton;

    public List<UiDraw> Items { get; } = [];

    /// <summary>The button with the keyboard focus, when it is drawn this frame.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Where <see cref="Focused"/> is drawn.</summary>
    public UiTransform FocusedTransform { get; private set; }

    public void Build(List<Canvas> canvases, Button? hoveredButton, Button? focused)
    {
        Items.Clear();
        hovered = hoveredButton;
        focusedButton = focused;
        Focused = null;
        FocusedTransform = UiTransform.Identity;
        SortBySortOrder(canvases);
        for (int i = 0; i < ordered.Count; i++) Visit(ordered[i].Node, UiTransform.Identity);
    }

    private void Visit(SceneObject node, UiTransform transform)
    {
        if (!node.ActiveInHierarchy || node.IsRemoved) return;
        var button = node.GetComponent<Button>();
        if (button != null && node.GetComponent<UIRect>() is { } rect)
        {
            float scale = button == hovered ? HoveredScale : 1f;
            if (button.PressGlow > 0f) scale *= 1f - (1f - PressedScale) * MathF.Min(1f, button.PressGlow / PressGlowSeconds);
            if (scale != 1f) transform = transform.ScaledAbout(rect.GetCanvasRect().Center, scale);
        }
        for (int i = 0; i < node.ComponentCount; i++)
        {
            var component = node.GetComponentAt(i);
            if (component is EngineImage { Enabled: true } or Text { Enabled: true } or ParticleSystem { Enabled: true })
                Items.Add(new UiDraw(component, transform));
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            // A nested canvas is drawn in its own turn, by its own sort order.
            if (child.GetComponent<Canvas>() == null) Visit(child, transform);
        }
        if (button != null && button == focusedButton)
        {
            Focused = button;
            FocusedTransform = transform;
        }
    }

    /// <summary>Stable insertion sort: canvases with equal sort order keep scene order, and nothing is allocated.</summary>
    private void SortBySortOrder(List<Canvas> canvases)
    {
        ordered.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            int at = ordered.Count;
            while (at > 0 && ordered[at - 1].SortOrder > canvas.SortOrder) at--;
            ordered.Insert(at, canvas);
        }
    }
}
