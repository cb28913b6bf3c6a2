using System.Numerics;
using Raylib_cs;
using Trapline.Desktop.Rendering.Particles;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;
using EngineImage = Trapline.Engine.UI.Image;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// The screens, over the 3D pass: canvases by sort order, each subtree depth first in child order so later siblings
/// draw on top, in reference pixels scaled into the letterbox.
/// </summary>
internal sealed class UiRenderer(ImageDrawer images, TextDrawer texts)
{
    // A button pressed this instant draws at this size, easing back to full size as its press glow runs out.
    private const float PressedScale = 0.93f;
    private const float PressGlowSeconds = 0.12f;

    // A button under the pointer lifts a little towards the player.
    private const float HoveredScale = 1.04f;

    private readonly List<Canvas> ordered = [];
    private readonly UiParticleDrawer particles = new();
    private Button? hovered;
    private Button? focused;
    private double seconds;
    private UiTransform? focusedTransform;

    public void Draw(List<Canvas> canvases, Letterbox box, UiInput input, double realSeconds)
    {
        hovered = input.Hovered;
        focused = input.Focus.Focused;
        seconds = realSeconds;
        focusedTransform = null;
        SortBySortOrder(canvases);
        Raylib.BeginMode2D(new Camera2D(new Vector2(box.OffsetX, box.OffsetY), Vector2.Zero, 0f, box.Scale));
        for (int i = 0; i < ordered.Count; i++) DrawNode(ordered[i].Node, UiTransform.Identity, box);
        // Over everything else, so a neighbour drawn later never hides the ring.
        if (focused != null && focusedTransform is { } at) FocusRingDrawer.Draw(focused, at, seconds);
        Raylib.EndMode2D();
    }

    private void DrawNode(SceneObject node, UiTransform transform, Letterbox box)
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
            switch (node.GetComponentAt(i))
            {
                case EngineImage { Enabled: true } image:
                    images.Draw(image, transform, box);
                    break;
                case Text { Enabled: true } text:
                    texts.Draw(text, transform, box);
                    break;
                case ParticleSystem { Enabled: true } system:
                    particles.Draw(system, transform);
                    break;
            }
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            // A nested canvas is drawn in its own turn, by its own sort order.
            if (child.GetComponent<Canvas>() == null) DrawNode(child, transform, box);
        }
        if (button != null && button == focused) focusedTransform = transform;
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
