/*
 * Fills the common notice pop-up with a diamond icon and a fixed two-line message, and stores the
 * screen it gets back in ui.EnoughCoins.
 */
using System.Numerics;
using Trapline.Content.Art;
using Trapline.Content.UiKit;
using Trapline.Engine.SceneGraph;
using Trapline.Screens;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>The notice that the diamonds do not cover the skin price.</summary>
internal static class EnoughCoinsScreenBuilder
{
    public static void Build(SceneObject canvas, AllUIManager ui, GameArt art)
    {
        (ui.EnoughCoins, var panel) = NoticeScreenBuilder.Build<NoticeScreen>(canvas, ui, "EnoughCoinsScreen", "OOPS!", "ECS_CloseBtn");
        Kit.Icon(panel, "ECS_DiamondIcon", art.Diamond, new Vector2(190f), new Vector2(0f, 150f));
        // Width 0 takes the outline off this label, whatever Kit.Label gave it.
        Kit.Label(panel, "ECS_Text", "NOT ENOUGH\nDIAMONDS", new Vector2(0f, -40f), 68f, UiPalette.Ink, 760f).OutlineWidth = 0f;
    }
}
