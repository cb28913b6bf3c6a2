using System.Numerics;
using Trapline.Content.UiKit;
using Trapline.Engine.SceneGraph;
using Trapline.Screens;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>A notice (<see cref="NoticeScreen"/>): a small pop-up with a panel, a ribbon and an OK button that closes it.</summary>
internal static class NoticeScreenBuilder
{
    public static (T Screen, SceneObject Panel) Build<T>(SceneObject canvas, AllUIManager ui, string name, string title, string closeButtonName)
        where T : NoticeScreen, new()
    {
        var node = Kit.Popup(canvas, name);
        var screen = ui.AddScreen<T>(node);
        var panel = Kit.Panel(node, name + "Panel", new Vector2(820f, 720f), Vector2.Zero, UiPalette.Panel, 60f, 8f).Node;
        panel.AddComponent(new UiPop());
        Kit.Ribbon(panel, name + "Ribbon", title, new Vector2(0f, 360f), UiPalette.Orange, 760f);
        // Nothing in the game closes these notices, so each carries its own way out.
        Kit.Button(panel, closeButtonName, ButtonStyle.Green, new Vector2(420f, 170f), new Vector2(0f, -250f),
            screen.Close, "OK", fontSize: 84f);
        return (screen, panel);
    }
}
