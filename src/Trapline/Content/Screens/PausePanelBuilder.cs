/*
 * Assembles the pause pop-up and connects its two buttons to a PausePanel component, which
 * therefore has to exist before them. The ribbon and buttons are children of the panel, placed
 * from its centre. Build returns the component because ScreensBuilder passes it on to ScreenKeys.
 */
using System.Numerics;
using Trapline.Content.Art;
using Trapline.Content.UiKit;
using Trapline.Engine.SceneGraph;
using Trapline.Screens;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>The pause panel over a level: a veil, a panel with its ribbon, and Resume above Home.</summary>
internal static class PausePanelBuilder
{
    public const string NodeName = "PauseScreen";

    public static PausePanel Build(SceneObject canvas, AllUIManager ui, GameArt art)
    {
        var screen = Kit.Popup(canvas, NodeName);
        var pause = ui.AddScreen<PausePanel>(screen);
        var panel = Kit.Panel(screen, "PS_Panel", new Vector2(760f, 640f), Vector2.Zero, UiPalette.Panel, 60f, 8f).Node;
        Kit.Ribbon(panel, "PS_Ribbon", "PAUSED", new Vector2(0f, 300f), UiPalette.Orange, 700f);
        // Resume spans y from -50 to 140 and Home from -260 to -90, leaving 40 between them.
        Kit.Button(panel, "PS_ResumeBtn", ButtonStyle.Green, new Vector2(520f, 190f), new Vector2(0f, 45f),
            pause.PS_ResumeBtnFunc, "RESUME", art.Play, 78f);
        Kit.Button(panel, "PS_HomeBtn", ButtonStyle.Blue, new Vector2(520f, 170f), new Vector2(0f, -175f),
            pause.PS_HomeBtnFunc, "HOME", art.Home, 72f);
        return pause;
    }
}
