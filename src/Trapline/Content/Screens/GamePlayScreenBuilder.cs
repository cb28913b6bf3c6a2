/*
 * Builds the screen shown during play and ties it to its GamePlayScreen, which is also stored in
 * ui.GamePlay. That object is added before the controls, since the buttons call its methods and
 * its fields receive the bar, the kill marker and the fire button.
 */
using System.Numerics;
using Trapline.Content.Art;
using Trapline.Content.UiKit;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;
using Trapline.Screens;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>The in-level screen: everything at the edges so the course stays in view; the action button low in the middle.</summary>
internal static class GamePlayScreenBuilder
{
    private const float FireButtonSize = 300f;

    public static void Build(SceneObject canvas, AllUIManager ui, GameArt art)
    {
        var screen = Kit.Screen(canvas, "GamePlayScreen");
        var hud = ui.GamePlay = ui.AddScreen<GamePlayScreen>(screen);

        Kit.RoundButton(screen, "GP_ReplayBtn", ButtonStyle.Orange, 120f, new Vector2(-450f, 850f), art.Replay, hud.GP_ReplayBtnFunc);
        Kit.DiamondCounter(screen, "GP_DiamondCounter", new Vector2(350f, 850f), art, ui.allDiamondsTextList);

        // The kill marker is placed from this bar, so the bar has to be built first.
        var bar = Kit.LevelProgress(screen, "GP_ProgressBar", "GP_CurrLvlText", "GP_NextLvlText", new Vector2(0f, 700f), UiPalette.Yellow);
        hud.gp_ProgressBar = bar.Fill;
        hud.gp_CurrLvlText = bar.CurrentLevel;
        hud.gp_NextLvlText = bar.NextLevel;
        (hud.gp_KillBG, hud.gp_KillText) = Kit.KillMarker(bar, "GP_KillBG", "GP_KillText", art.Skull);

        // One constant gives the rounding and both sides, so a new size keeps the button's shape.
        var fire = Kit.Button(screen, "GP_ActiveBtn", ButtonStyle.Red.Round(FireButtonSize) with { EdgeDepth = 22f },
            new Vector2(FireButtonSize), new Vector2(0f, -700f), hud.gp_ActiveBtnFunc, "FIRE", fontSize: 92f);
        fire.Button.Shortcuts.AddRange([Key.Space, Key.Enter, Key.GamepadA]);
        // Starts inactive; the node kept in gp_ActiveBtn is the handle for showing it.
        fire.Node.SetActive(false);
        hud.gp_ActiveBtn = fire.Node;
    }
}
