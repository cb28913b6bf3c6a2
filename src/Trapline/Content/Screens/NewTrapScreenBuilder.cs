/*
 * Lays out the pop-up that announces a trap and gives its NewTrapScreen component the icon, name
 * and count to update. The component is added before the layout because the closing button calls
 * one of its methods. Everything but the panel itself hangs from the panel, so it moves with it.
 */
using System.Numerics;
using Trapline.Content.Art;
using Trapline.Content.UiKit;
using Trapline.Engine.SceneGraph;
using Trapline.Screens;
using Trapline.Traps;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>The new-trap announcement: the trap's icon on a glowing disc, its name, the unlocked count, and "GREAT!" to start the run.</summary>
internal static class NewTrapScreenBuilder
{
    public static void Build(SceneObject canvas, AllUIManager ui, GameArt art)
    {
        var screen = Kit.Popup(canvas, "NewTrapUnlockedScreen");
        var newTrap = ui.NewTrap = ui.AddScreen<NewTrapScreen>(screen);

        var panel = Kit.Panel(screen, "NTU_Panel", new Vector2(860f, 1000f), new Vector2(0f, 40f), UiPalette.Panel, 60f, 8f).Node;
        panel.AddComponent(new UiPop());
        Kit.Ribbon(panel, "NTU_Ribbon", "NEW TRAP!", new Vector2(0f, 500f), UiPalette.Orange);
        Kit.Icon(panel, "NTU_StarLeft", art.Star, new Vector2(120f), new Vector2(-330f, 330f));
        Kit.Icon(panel, "NTU_StarRight", art.Star, new Vector2(120f), new Vector2(330f, 330f));
        // Glow, disc and icon share the centre (0, 120) and shrink from 700 to 440 to 370. Later
        // children draw on top, so this order keeps the icon in front.
        Kit.Icon(panel, "NTU_Glow", art.Glow, new Vector2(700f), new Vector2(0f, 120f), UiPalette.Yellow.WithAlpha(0.9f));
        Kit.Panel(panel, "NTU_IconDisc", new Vector2(440f), new Vector2(0f, 120f), UiPalette.Yellow, 220f, 8f);
        // Reads the sprite that TrapGalleryScreenBuilder stored for trap 0, so the gallery has to
        // be built before this screen.
        newTrap.ntu_Icon = Kit.Icon(panel, "NTU_Icon", ui.TrapGallery.TrapSprite(0), new Vector2(370f), new Vector2(0f, 120f));
        newTrap.ntu_NameText = Kit.Label(panel, "NTU_NameText", TrapCatalogue.All[0].Title, new Vector2(0f, -160f), 72f, UiPalette.Orange, 800f);
        var counts = Kit.Panel(panel, "NTU_CountPill", new Vector2(300f, 80f), new Vector2(0f, -252f), UiPalette.Navy, 40f).Node;
        newTrap.ntu_TitleText = Kit.Label(counts, "NTU_TitleText", "0/24", Vector2.Zero, 50f, width: 280f);

        Kit.Button(panel, "NTU_GreatBtn", ButtonStyle.Green, new Vector2(560f, 180f), new Vector2(0f, -400f), newTrap.NTU_GrateFunc, "GREAT!", fontSize: 90f);
    }
}
