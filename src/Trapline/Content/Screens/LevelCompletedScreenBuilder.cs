using System.Numerics;
using Trapline.Content.Art;
using Trapline.Content.UiKit;
using Trapline.Engine.SceneGraph;
using Trapline.Screens;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>The level-completed screen, over the in-level screen: title, full bar, the reward and its three buttons.</summary>
internal static class LevelCompletedScreenBuilder
{
    public static void Build(SceneObject canvas, AllUIManager ui, GameArt art)
    {
        var screen = Kit.Popup(canvas, "LevelCompletedScreen");
        ui.levelCompletedScreen = screen;
        Kit.DiamondCounter(screen, "LS_DiamondCounter", new Vector2(350f, 850f), art, ui.allDiamondsTextList);

        ui.ls_TitleText = Kit.Label(screen, "LS_TitleText", "LEVEL 1 COMPLETED", new Vector2(0f, 600f), 92f, UiPalette.Yellow, 1000f);
        var bar = Kit.LevelProgress(screen, "LS_ProgressBar", "LS_CurrLvlText", "LS_NextLvlText", new Vector2(0f, 440f), UiPalette.Green);
        ui.ls_ProgressBar = bar.Fill;
        ui.ls_CurrLvlText = bar.CurrentLevel;
        ui.ls_NextLvlText = bar.NextLevel;

        var panel = Kit.Panel(screen, "LS_RewardPanel", new Vector2(760f, 400f), new Vector2(0f, 60f), UiPalette.Navy, 48f, 6f).Node;
        Kit.Label(panel, "LS_YouEarnedTitle", "YOU EARNED", new Vector2(0f, 110f), 64f, UiPalette.Cyan, 700f);
        ui.ls_YouEarnedIcon = Kit.Icon(panel, "LS_YouEarnedIcon", art.Diamond, new Vector2(150f), new Vector2(-120f, -50f)).Node;
        ui.ls_YouEarnedText = Kit.Label(panel, "LS_YouEarnedText", "0", new Vector2(90f, -50f), 110f, width: 320f);
        var template = Kit.Icon(panel, "LS_DiamondsIconTmp", art.Diamond, new Vector2(80f), new Vector2(-120f, -50f));
        template.Node.SetActive(false);
        ui.ls_DiamondsIconTmp = template.Node;

        ui.ls_3XClaimBtn = Kit.Button(screen, "LS_3XClaimBtn", ButtonStyle.Orange, new Vector2(600f, 190f), new Vector2(0f, -300f),
            ui.LS_3XClaimBtnFunc, "CLAIM 3X", art.Video, 76f).Node;
        Kit.Button(screen, "LS_NextLevelBtn", ButtonStyle.Green, new Vector2(600f, 190f), new Vector2(0f, -530f),
            ui.LS_NextLevelBtnFunc, "NEXT", art.Play, 84f);
        Kit.RoundButton(screen, "LS_HomeBtn", ButtonStyle.Blue, 130f, new Vector2(0f, -740f), art.Home, ui.LS_HomeBtnFunc);
    }
}
