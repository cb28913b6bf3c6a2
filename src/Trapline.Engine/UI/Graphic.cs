using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;

namespace Trapline.Engine.UI;

/// <summary>A visible widget with a colour. A disabled graphic is not drawn and does not catch the pointer.</summary>
public abstract class Graphic : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the widget stops pointer presses from reaching what lies under it (while it is visible).</summary>
    public bool BlocksPointer { get; set; } = true;

    public UIRect Rect => Node.GetComponent<UIRect>() ?? throw new InvalidOperationException($"\"{Node.Name}\" has no UIRect");
}
