/*
 * Builds the pop-up for a won level and ties it to its LevelCompletedScreen, which is also stored
 * in ui.LevelCompleted. The screen object comes first because the buttons call its methods and its
 * fields receive the parts that change. The diamond counter comes before the reward panel because
 * the flying diamond's Coins component needs the counter's node as its target.
 */
using System.Numerics;
using Trapline.Content.Art;
using Trapline.Content.Effects;
using Trapline.Content.UiKit;
using Trapline.Engine.SceneGraph;
using Trapline.Play;
using Trapline.Screens;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>The level-completed screen, over the in-level screen: title, full bar, the reward and its three buttons.</summary>
internal static class LevelCompletedScreenBuilder
{
    public static void Build(SceneObject canvas, AllUIManager ui, GameArt art)
    {
        var screen = Kit.Popup(canvas, "LevelCompletedScreen");
        var completed = ui.LevelCompleted = ui.AddScreen<LevelCompletedScreen>(screen);
        // Joins the same ui.allDiamondsTextList as the in-level counter, so both totals are
        // reached through one list.
        var counter = Kit.DiamondCounter(screen, "LS_DiamondCounter", new Vector2(350f, 850f), art, ui.allDiamondsTextList);

        Kit.Icon(screen, "LS_Emblem", art.Crown, new Vector2(230f), new Vector2(0f, 560f)).Node.AddComponent(new UiPop());
        // The wording is only a starting text; the label is kept in ls_TitleText so the level
        // number can be replaced.
        completed.ls_TitleText = Kit.Label(screen, "LS_TitleText", "LEVEL 1 COMPLETED", new Vector2(0f, 390f), 92f, UiPalette.Yellow, 1000f);
        completed.ls_TitleText.Node.AddComponent(new UiPop());
        var bar = Kit.LevelProgress(screen, "LS_ProgressBar", "LS_CurrLvlText", "LS_NextLvlText", new Vector2(0f, 240f), UiPalette.Green);
        completed.ls_ProgressBar = bar.Fill;
        completed.ls_CurrLvlText = bar.CurrentLevel;
        completed.ls_NextLvlText = bar.NextLevel;

        var panel = Kit.Panel(screen, "LS_RewardPanel", new Vector2(760f, 380f), new Vector2(0f, -50f), UiPalette.Navy, 48f, 6f).Node;
        panel.AddComponent(new UiPop());
        Kit.Label(panel, "LS_YouEarnedTitle", "YOU EARNED", new Vector2(0f, 110f), 64f, UiPalette.Cyan, 700f);
        Kit.Icon(panel, "LS_YouEarnedGlow", art.Glow, new Vector2(300f), new Vector2(-120f, -50f), UiPalette.Cyan.WithAlpha(0.7f));
        completed.ls_YouEarnedIcon = Kit.Icon(panel, "LS_YouEarnedIcon", art.Diamond, new Vector2(150f), new Vector2(-120f, -50f)).Node;
        completed.ls_YouEarnedText = Kit.Label(panel, "LS_YouEarnedText", "0", new Vector2(90f, -50f), 110f, width: 320f);
        // Sits at (-120, -50), the same spot as the reward icon, so a diamond made from it sets
        // out from there.
        var template = Kit.Icon(panel, "LS_DiamondsIconTmp", art.Diamond, new Vector2(80f), new Vector2(-120f, -50f));
        // Switched off so the template itself is not seen beside the reward icon.
        template.Node.SetActive(false);
        template.Node.AddComponent(new Coins { coinIcon = template, targetTra = counter.Node });
        completed.ls_DiamondsIconTmp = template.Node;

        // The two wide buttons are 190 high and 220 apart, which leaves a gap of 30. Of the three
        // buttons, only this one's node is kept in a field, so the screen can reach it later.
        completed.ls_3XClaimBtn = Kit.Button(screen, "LS_3XClaimBtn", ButtonStyle.Orange, new Vector2(600f, 190f), new Vector2(0f, -360f),
            completed.LS_3XClaimBtnFunc, "CLAIM 3X", art.Video, 76f).Node;
        Kit.Button(screen, "LS_NextLevelBtn", ButtonStyle.Green, new Vector2(600f, 190f), new Vector2(0f, -580f),
            completed.LS_NextLevelBtnFunc, "NEXT", art.NextArrow, 84f);
        Kit.RoundButton(screen, "LS_HomeBtn", ButtonStyle.Blue, 130f, new Vector2(0f, -790f), art.Home, completed.LS_HomeBtnFunc);
        CelebrationEffects.Build(screen, completed.LSParticleList);
    }
}
