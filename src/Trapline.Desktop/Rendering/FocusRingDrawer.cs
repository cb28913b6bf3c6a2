using Raylib_cs;
using Trapline.Engine.UI;
using EngineImage = Trapline.Engine.UI.Image;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// The keyboard focus ring: a bright rounded outline with a dark rim just outside the focused button, pulsing
/// gently in real time so it reads on any background and while the game is paused.
/// </summary>
internal static class FocusRingDrawer
{
    private const float Gap = 10f;
    private const float Thickness = 12f;
    private const float Rim = 4f;
    private const float PulseSpeed = 5f;

    private static readonly Color Bright = new(255, 222, 60, 255);
    private static readonly Color Dark = new(12, 18, 48, 235);

    public static void Draw(Button button, UiTransform transform, double seconds)
    {
        if (!UiRect2D.TryGet(button.Node.GetComponent<UIRect>(), transform, out var rect)) return;
        float grow = Gap * rect.NodeScale + Thickness * rect.NodeScale;
        var b = rect.Bounds;
        var ring = new Rectangle(b.X - grow, b.Y - grow, b.Width + 2f * grow, b.Height + 2f * grow);
        float corner = (button.Node.GetComponent<EngineImage>()?.CornerRadius ?? 0f) * rect.NodeScale + grow;
        float roundness = MathF.Min(1f, 2f * corner / MathF.Min(ring.Width, ring.Height));
        float pulse = 0.88f + 0.12f * MathF.Sin((float)seconds * PulseSpeed);
        var bright = Bright with { A = (byte)(255 * pulse) };
        var rim = new Rectangle(ring.X - Rim, ring.Y - Rim, ring.Width + 2f * Rim, ring.Height + 2f * Rim);
        Raylib.DrawRectangleRoundedLinesEx(rim, roundness, 0, Thickness * rect.NodeScale + 2f * Rim, Dark);
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 0, Thickness * rect.NodeScale, bright);
    }
}
