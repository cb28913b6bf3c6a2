/*
 * Creates the main menu's nodes under the shared canvas and hands the ones that change later to a
 * MainMenuScreen component. Build adds that component first, because the button handlers are its
 * methods, then lays the screen out from top to bottom. Offsets run from the parent's centre with
 * y upwards. ScreensBuilder hangs the version label on ui.MainMenu.Node, so Build has to run
 * before that.
 */
using System.Numerics;
using Trapline.Content.Art;
using Trapline.Content.UiKit;
using Trapline.Engine.SceneGraph;
using Trapline.Screens;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>The main menu: title and level at the top, the big play button and the two shop buttons at the bottom.</summary>
internal static class MainMenuScreenBuilder
{
    public static void Build(SceneObject canvas, AllUIManager ui, GameArt art)
    {
        var screen = Kit.Screen(canvas, "MainScreen", active: true);
        var menu = ui.MainMenu = ui.AddScreen<MainMenuScreen>(screen);
        menu.sprSoundOn = art.SoundOn;
        menu.sprSoundOff = art.SoundOff;
        menu.sprHapticOn = art.HapticOn;
        menu.sprHapticOff = art.HapticOff;

        // The menu keeps the button's icon image rather than the button, so the picture can change
        // between the sprites assigned above.
        menu.mm_SoundBtn = Kit.RoundButton(screen, "MM_SoundBtn", ButtonStyle.Blue, 120f, new Vector2(-450f, 850f), art.SoundOff, menu.MM_SoundOnOffFunc).Icon!;
        menu.mm_HapticBtn = Kit.RoundButton(screen, "MM_HapticBtn", ButtonStyle.Blue, 120f, new Vector2(-310f, 850f), art.HapticOff, menu.MM_HapticOnOffFunc).Icon!;
        Kit.DiamondCounter(screen, "MM_DiamondCounter", new Vector2(350f, 850f), art, ui.allDiamondsTextList);

        var title = Kit.Label(screen, "MM_Title", "TRAPLINE", new Vector2(0f, 560f), 190f, UiPalette.Yellow, width: 1000f);
        title.OutlineWidth = 16f;
        var levelPill = Kit.Panel(screen, "MM_LvlPill", new Vector2(420f, 110f), new Vector2(0f, 400f), UiPalette.Track, 55f, 4f).Node;
        menu.mm_LvlText = Kit.Label(levelPill, "MM_LvlText", "LEVEL 1", Vector2.Zero, 72f, width: 400f);

        Kit.Button(screen, "MM_PlayBtn", ButtonStyle.Green with { CornerRadius = 70f, EdgeDepth = 20f }, new Vector2(640f, 220f),
            new Vector2(0f, -380f), menu.MM_PlayBtnFunc, "PLAY", art.Play, 120f);

        var traps = Kit.Button(screen, "MM_TrapsBtn", ButtonStyle.Orange, new Vector2(420f, 190f), new Vector2(-230f, -660f), menu.MM_TrapsBtnFunc, "TRAPS", art.Traps, 66f);
        menu.mm_TrapsText = CountUnder(traps, "MM_TrapsText", "0/24");

        var skins = Kit.Button(screen, "MM_SkinsBtn", ButtonStyle.Purple, new Vector2(420f, 190f), new Vector2(230f, -660f), menu.MM_SkinsBtnFunc, "SKINS", art.Shirt, 66f);
        menu.mm_SkinsText = CountUnder(skins, "MM_SkinsText", "1/18");
        // The badge overhangs the button's top right corner: a 420 by 190 button has that corner
        // at (210, 95), so a 76 wide disc centred on (190, 84) sticks out 18 to the right and 27
        // above.
        var badge = Kit.Panel(skins.Node, "MM_SkinsNotificationIcon", new Vector2(76f), new Vector2(190f, 84f), UiPalette.Red, 38f, 5f);
        badge.OutlineColor = UiPalette.TextLight;
        Kit.Label(badge.Node, "MM_SkinsNotificationMark", "!", Vector2.Zero, 56f, width: 70f);
        badge.Node.SetActive(false);
        menu.mm_SkinsNotificationIconObj = badge.Node;
    }

    // The label sits high on the face and the count under it, both inside the button.
    private static Engine.UI.Text CountUnder(UiButton button, string name, string value)
    {
        // Only the height changes: the count reuses the label's x and parent, so it lines up below
        // the label wherever the kit placed it.
        var label = button.Label!.Node;
        float x = label.LocalPosition.X;
        label.LocalPosition = new Vector3(x, 26f, 0f);
        return Kit.Label(label.Parent!, name, value, new Vector2(x, -44f), 50f, UiPalette.Yellow, width: 260f);
    }
}
