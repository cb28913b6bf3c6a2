using System.Numerics;
using Trapline.Content.UiKit;
using Trapline.Engine.SceneGraph;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>A small pop-up over whatever screen is showing: a panel with a ribbon and an OK button that closes it.</summary>
internal static class NoticeScreen
{
    public static (SceneObject Screen, SceneObject Panel) Build(SceneObject canvas, string name, string title, string closeButtonName)
    {
        var screen = Kit.Popup(canvas, name);
        var panel = Kit.Panel(screen, name + "Panel", new Vector2(820f, 720f), Vector2.Zero, UiPalette.Panel, 60f, 8f).Node;
        Kit.Ribbon(panel, name + "Ribbon", title, new Vector2(0f, 360f), UiPalette.Orange, 760f);
        // Nothing in the game closes these notices, so each carries its own way out.
        Kit.Button(panel, closeButtonName, ButtonStyle.Green, new Vector2(420f, 170f), new Vector2(0f, -250f),
            () => screen.SetActive(false), "OK", fontSize: 84f);
        return (screen, panel);
    }
}
