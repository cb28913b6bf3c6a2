using System.Numerics;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Rendering;

/// <summary>The immediate-mode labels, last of all, in window pixels: outside the letterbox and unshaken.</summary>
internal sealed class OverlayRenderer(TextDrawer texts)
{
    public void Draw(OverlayLabels labels)
    {
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (label.Text.Length == 0 || label.Color.A < ImageDrawer.InvisibleAlpha) continue;
            texts.DrawPlain(label.Text, new Vector2(label.X, label.Y), label.FontSize, label.Color);
        }
    }
}
