using System.Numerics;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// The immediate-mode labels, last of all, in window pixels: outside the letterbox and unshaken, each over a thin dark
/// outline so that it reads on the sky, the sea and the screens alike.
/// </summary>
internal sealed class OverlayRenderer(TextDrawer texts)
{
    private static readonly Trapline.Engine.Mathematics.Color OutlineColor = new(0.05f, 0.04f, 0.08f, 0.9f);
    private const float OutlineShare = 0.08f;

    public void Draw(OverlayLabels labels)
    {
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (label.Text.Length == 0 || label.Color.A < ImageDrawer.InvisibleAlpha) continue;
            float outline = MathF.Max(1f, label.FontSize * OutlineShare);
            texts.DrawPlain(label.Text, new Vector2(label.X, label.Y), label.FontSize, label.Color, OutlineColor, outline);
        }
    }
}
