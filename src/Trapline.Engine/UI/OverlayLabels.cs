using Trapline.Engine.Mathematics;

namespace Trapline.Engine.UI;

/// <summary>
/// Labels drawn over everything else in window pixels (top-left origin, +y down), for diagnostics like the
/// frame-time readout. The game adds them during a frame; the host draws them after that frame and then clears the list,
/// so a label shows only while something keeps adding it.
/// </summary>
public sealed class OverlayLabels
{
    private readonly List<OverlayLabel> labels = [];

    public int Count => labels.Count;

    public OverlayLabel this[int index] => labels[index];

    public void Add(string text, float x, float y, float width, float height, int fontSize, Color color) =>
        labels.Add(new OverlayLabel(text, x, y, width, height, fontSize, color));

    public void Clear() => labels.Clear();
}
