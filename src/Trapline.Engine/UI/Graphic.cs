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

    /// <summary>
    /// Below this alpha the widget counts as see-through and lets presses reach what lies under it. A fading
    /// cover can raise it, so the screen it uncovers takes presses once it shows plainly, not only once the fade ends.
    /// </summary>
    public float SeeThroughAlpha { get; set; } = DefaultSeeThroughAlpha;

    /// <summary>Fainter than this a widget is taken as not there at all.</summary>
    public const float DefaultSeeThroughAlpha = 0.01f;

    /// <summary>Whether a press on the widget stops here: it blocks the pointer and is not see-through.</summary>
    public bool CatchesPointer => BlocksPointer && Color.A >= SeeThroughAlpha;

    public UIRect Rect => Node.GetComponent<UIRect>() ?? throw new InvalidOperationException($"\"{Node.Name}\" has no UIRect");
}
