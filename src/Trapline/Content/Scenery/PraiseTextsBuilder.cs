using System.Numerics;
using Trapline.Content.UiKit;
using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Scenery;

/// <summary>
/// The four praise words that pop up over the course on a kill, on a canvas of the level scene drawn under the
/// screens. Each waits at scale zero until the level manager pops it.
/// </summary>
public static class PraiseTextsBuilder
{
    public const string CanvasName = "PraiseCanvas";

    /// <summary>Draws under the screens' canvas (sort order 0), so a pop-up screen covers a word still on its way out.</summary>
    public const int SortOrder = -1;

    private const float FontSize = 200f;
    private const float OutlineWidth = 16f;
    private static readonly Vector2 Position = new(0f, 430f);

    public static (SceneObject Awasome, SceneObject Good, SceneObject Great, SceneObject Perfect) Build(Scene scene)
    {
        var root = scene.CreateRoot(CanvasName);
        Canvas.Create(root).SortOrder = SortOrder;
        return (
            Word(root, "AwasomeText", "AWESOME!", Color.FromHex("#FF9F1C")),
            Word(root, "GoodText", "GOOD!", Color.FromHex("#3DDC5A")),
            Word(root, "GreatText", "GREAT!", Color.FromHex("#4DE3FF")),
            Word(root, "PerfectText", "PERFECT!", Color.FromHex("#FF6FB5")));
    }

    private static SceneObject Word(SceneObject canvas, string name, string value, Color colour)
    {
        var text = Kit.Label(canvas, name, value, Position, FontSize, colour, Canvas.ReferenceWidth * 1.2f);
        text.OutlineWidth = OutlineWidth;
        text.OutlineColor = UiPalette.Outline;
        text.ShadowColor = UiPalette.Shadow;
        text.Node.LocalScale = Vector3.Zero;
        return text.Node;
    }
}
