using System.Numerics;
using Trapline.Content.UiKit;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>The build's version, small in the main menu's bottom-left corner, just above the banner.</summary>
internal static class VersionLabelBuilder
{
    public const string NodeName = "MM_VersionText";

    public static Text Build(SceneObject mainScreen)
    {
        var label = Kit.Label(mainScreen, NodeName, "v" + GameVersion.Text, new Vector2(-300f, -828f), 30f,
            UiPalette.TextLight.WithAlpha(0.85f), width: 440f, align: TextAlign.Left);
        label.OutlineWidth = 3f;
        return label;
    }
}
