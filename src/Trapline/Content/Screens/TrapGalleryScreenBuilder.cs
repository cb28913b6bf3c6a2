/*
 * Fills a centred grid with one entry per trap and registers each entry's sprite and lock image
 * with the TrapGalleryScreen component. The zero-based unlock order ties it together: it picks the
 * icon, title and level, and sets the grid cell. NewTrapScreenBuilder reads the sprites stored
 * here, so this builder runs first.
 */
using System.Numerics;
using Trapline.Content.Art;
using Trapline.Content.UiKit;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Progress;
using Trapline.Screens;
using Trapline.Traps;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>The trap gallery: the 24 traps in unlock order on a grid, each named, and under a lock until it is unlocked.</summary>
internal static class TrapGalleryScreenBuilder
{
    private const int Columns = 4;
    private static readonly Vector2 Cell = new(240f, 250f);
    private static readonly Vector2 EntrySize = new(216f, 226f);
    private static readonly Vector2 GridCentre = new(0f, -60f);

    public static void Build(SceneObject canvas, AllUIManager ui, GameArt art)
    {
        var screen = Kit.Screen(canvas, "TrapScreen");
        var gallery = ui.TrapGallery = ui.AddScreen<TrapGalleryScreen>(screen);
        Kit.Panel(screen, "TS_Background", Kit.FullScreen, Vector2.Zero, UiPalette.Navy, 0f);

        Kit.RoundButton(screen, "TS_HomeBtn", ButtonStyle.Orange, 120f, new Vector2(-450f, 850f), art.Home, gallery.TS_HomeBtnFunc);
        gallery.ts_TitleText = Kit.Label(screen, "TS_TitleText", "UNLOCKED 0/24", new Vector2(0f, 740f), 84f, UiPalette.Yellow);

        var grid = Kit.Node(screen, "TS_Grid", new Vector2(Columns * Cell.X, 6 * Cell.Y), GridCentre);
        // Rounds up so a part-filled last row still counts: 24 traps in 4 columns give 27 / 4 = 6.
        int rows = (ProgressKeys.TrapCount + Columns - 1) / Columns;
        for (int order = 0; order < ProgressKeys.TrapCount; order++)
        {
            var sprite = art.TrapIcon(order);
            // TrapSprite returns a reference, so this assignment writes into the gallery's own
            // slot.
            gallery.TrapSprite(order) = sprite;
            // Centres the cells on the grid node, filling rows left to right from the top. Order 5
            // is column 1, row 1: x = (1 - 1.5) * 240 = -120 and y = (2.5 - 1) * 250 = 375. The
            // division order / Columns must stay an integer one, or entries in a row would step
            // downwards.
            var position = new Vector2(
                (order % Columns - (Columns - 1) / 2f) * Cell.X,
                ((rows - 1) / 2f - order / Columns) * Cell.Y);
            // Appended in unlock order, so a lock's list index equals its trap's order.
            gallery.ts_LockedImageList.Add(Entry(grid, order, position, sprite, art));
        }
    }

    /// <summary>One gallery entry; returns its lock image.</summary>
    private static Engine.UI.Image Entry(SceneObject grid, int order, Vector2 position, Sprite icon, GameArt art)
    {
        var entry = Kit.Panel(grid, "TS_Trap" + (order + 1), EntrySize, position, UiPalette.Panel, 34f, 5f).Node;
        Kit.Icon(entry, "TS_TrapIcon" + (order + 1), icon, new Vector2(150f), new Vector2(0f, 32f));
        Kit.Label(entry, "TS_TrapName" + (order + 1), TrapCatalogue.All[order].Title, new Vector2(0f, -64f), 26f, width: 208f);
        Kit.Label(entry, "TS_TrapLevel" + (order + 1), "LV " + ProgressKeys.TrapLevels[order], new Vector2(0f, -94f), 28f, UiPalette.Yellow, 200f);
        // Added last so the lock draws over the trap's icon, which has the same centre.
        return Kit.Icon(entry, "TS_Lock" + (order + 1), art.Lock, new Vector2(110f), new Vector2(0f, 32f));
    }
}
