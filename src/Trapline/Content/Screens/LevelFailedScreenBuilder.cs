/*
 * Builds the pop-up for a lost level and ties it to its LevelFailedScreen, which is also stored in
 * ui.LevelFailed. The screen object is added first, since the three buttons call its methods and
 * its fields receive the bar parts and the kill marker. Emblem, title, bar and buttons stand at
 * the same positions as on the level-completed screen, so a move here usually needs the same move
 * there.
 */
using System.Numerics;
using Trapline.Content.Art;
using Trapline.Content.UiKit;
using Trapline.Engine.SceneGraph;
using Trapline.Screens;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>The level-failed screen, over the in-level screen: how far the crowd was thinned, then retry, skip or home.</summary>
internal static class LevelFailedScreenBuilder
{
    public static void Build(SceneObject canvas, AllUIManager ui, GameArt art)
    {
        var screen = Kit.Popup(canvas, "LevelFailedScreen");
        var failed = ui.LevelFailed = ui.AddScreen<LevelFailedScreen>(screen);

        Kit.Icon(screen, "LF_Emblem", art.Skull, new Vector2(230f), new Vector2(0f, 560f)).Node.AddComponent(new UiPop());
        Kit.Label(screen, "LF_TitleText", "LEVEL FAILED", new Vector2(0f, 390f), 110f, UiPalette.Red, 1000f).Node.AddComponent(new UiPop());
        // Built before the kill marker, which takes this bar as its argument.
        var bar = Kit.LevelProgress(screen, "LF_ProgressBar", "LF_CurrLvlText", "LF_NextLvlText", new Vector2(0f, 240f), UiPalette.Red);
        failed.lf_ProgressBar = bar.Fill;
        failed.lf_CurrLvlText = bar.CurrentLevel;
        failed.lf_NextLvlText = bar.NextLevel;
        (failed.lf_KillBG, failed.lf_KillText) = Kit.KillMarker(bar, "LF_KillBG", "LF_KillText", art.Skull);

        // Fixed text, so no field keeps the label.
        Kit.Label(screen, "LF_HintText", "THE CROWD GOT THROUGH!", new Vector2(0f, -20f), 60f, width: 1000f);

        Kit.Button(screen, "LF_RetryBtn", ButtonStyle.Green, new Vector2(600f, 190f), new Vector2(0f, -360f),
            failed.LF_RetryBtnFunc, "RETRY", art.Replay, 84f);
        Kit.Button(screen, "LF_SkipBtn", ButtonStyle.Orange, new Vector2(600f, 190f), new Vector2(0f, -580f),
            failed.LF_SkipBtnFunc, "SKIP", art.Video, 84f);
        Kit.RoundButton(screen, "LF_HomeBtn", ButtonStyle.Blue, 130f, new Vector2(0f, -790f), art.Home, failed.LF_HomeBtnFunc);
    }
}
