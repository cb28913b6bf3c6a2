using System.Numerics;
using Trapline.Content.UiKit;
using Trapline.Engine.SceneGraph;
using Trapline.Screens;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>
/// The <see cref="StatusNotices"/>: two dark pills with light text that let presses through, clear of the buttons:
/// the save one under the top row of counters, the no-video one over the video button that was pressed.
/// </summary>
internal static class StatusNoticesBuilder
{
    public const string RootName = "StatusNotices";
    public const string SaveFailingName = "SaveFailingNotice";
    public const string NoVideoName = "NoVideoNotice";

    private static readonly Vector2 PillSize = new(660f, 72f);

    public static StatusNotices Build(SceneObject canvas)
    {
        var root = Kit.Node(canvas, RootName, Kit.FullScreen, Vector2.Zero);
        var notices = root.AddComponent<StatusNotices>();
        notices.saveFailingNotice = Pill(root, SaveFailingName, StatusNotices.SaveFailingText, new Vector2(0f, 735f), UiPalette.Red);
        notices.noVideoNotice = Pill(root, NoVideoName, StatusNotices.NoVideoText, new Vector2(0f, 640f), UiPalette.Orange);
        return notices;
    }

    private static SceneObject Pill(SceneObject parent, string name, string text, Vector2 position, Engine.Mathematics.Color edge)
    {
        var pill = Kit.Panel(parent, name, PillSize, position, UiPalette.Dim, PillSize.Y / 2f, 5f);
        pill.OutlineColor = edge;
        pill.BlocksPointer = false;
        Kit.Label(pill.Node, name + "Text", text, Vector2.Zero, 36f, width: PillSize.X - 40f).BlocksPointer = false;
        pill.Node.SetActive(false);
        return pill.Node;
    }
}
