/*
 * Paints the gem, star, crown and padlock icons in pixel coordinates on a 256 by 256 canvas, with
 * y growing downwards. GameArt passes the public methods to PaintQueue, which calls each with its
 * own painter. Later fills cover earlier ones, so a recipe lays its backing first, then parts from
 * back to front, then glints. Facet and Jewel are the repeated steps of Diamond and Crown.
 */
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.Icons;

internal static partial class IconRecipes
{
    public static void Diamond(Painter p)
    {
        // Crown above the girdle line y = 100, pavilion below it down to the point.
        var outline = Shape.Polygon(30, 100, 82, 40, 174, 40, 226, 100, 128, 222).Grow(4f);
        Sticker.Backing(p, outline);
        // Fills the 4-pixel rim that the facets leave bare: they use the corner points before
        // Grow(4f), so together they cover only the ungrown gem.
        p.Fill(outline, Color.FromHex("#1070D0"));
        Facet(p, "#8CF6FF", 82, 40, 174, 40, 160, 100, 96, 100);
        Facet(p, "#4FD9FF", 30, 100, 82, 40, 96, 100);
        Facet(p, "#2BB8F5", 174, 40, 226, 100, 160, 100);
        Facet(p, "#36C6FA", 30, 100, 96, 100, 128, 222);
        Facet(p, "#1A9AEB", 96, 100, 160, 100, 128, 222);
        Facet(p, "#0F6FD0", 160, 100, 226, 100, 128, 222);
        p.Fill(Shape.Line(30f, 100f, 226f, 100f, 3f), Color.White.WithAlpha(0.35f));
        p.Fill(Shape.Polygon(100, 50, 130, 50, 112, 92, 90, 92), Color.White.WithAlpha(0.45f), 2f);
        Sticker.Glint(p, 178, 58, 26f);
        Sticker.Glint(p, 62, 128, 13f);
    }

    private static void Facet(Painter p, string hex, params float[] xy)
    {
        var facet = Shape.Polygon(xy);
        var c = Color.FromHex(hex);
        var box = facet.Bounds;
        // The gradient spans this facet's own bounds, from 18% towards white down to the plain
        // colour, so neighbours of different heights each get their full range.
        p.Fill(facet, LinearGradient.Vertical(box.MinY, box.MaxY, Color.Lerp(c, Color.White, 0.18f), c));
        p.Stroke(facet, 2.5f, Color.White.WithAlpha(0.28f));
    }

    public static void Star(Painter p)
    {
        var star = Shape.Star(128f, 136f, 5, 106f, 50f).Grow(9f);
        Sticker.Whole(p, star, Ink.GoldTop, Ink.GoldBottom, 0.5f);
        p.Fill(Shape.Star(128f, 136f, 5, 60f, 30f).Grow(3f), Color.FromHex("#FFF3A0").WithAlpha(0.45f), 3f);
        Sticker.Glint(p, 92f, 84f, 20f);
    }

    public static void Crown(Painter p)
    {
        var peaks = Shape.Polygon(40, 96, 84, 132, 128, 62, 172, 132, 216, 96, 204, 190, 52, 190).Grow(6f);
        var band = Shape.RoundedRect(128f, 190f, 184f, 40f, 14f);
        var balls = Shape.Circle(40f, 86f, 15f) | Shape.Circle(128f, 52f, 17f) | Shape.Circle(216f, 86f, 15f);
        Sticker.Backing(p, peaks | band | balls);
        Sticker.Part(p, peaks, Ink.GoldTop, Ink.GoldBottom, 0.45f);
        Sticker.Part(p, balls, Color.FromHex("#FFF2A8"), Ink.GoldBottom, 0.5f);
        // Goes on after the peaks and balls because it hides the peaks' base: the band covers y
        // 170 to 210, the grown peaks end at 196.
        Sticker.Part(p, band, Color.FromHex("#FFC933"), Color.FromHex("#E98A10"), 0.3f);
        p.Stroke(band, 5f, Ink.Outline.WithAlpha(0.5f));
        Jewel(p, 128f, 190f, 15f, Ink.RedTop, Ink.RedBottom);
        Jewel(p, 76f, 190f, 10f, Ink.WaterTop, Ink.WaterBottom);
        Jewel(p, 180f, 190f, 10f, Ink.WaterTop, Ink.WaterBottom);
        Sticker.Glint(p, 100f, 112f, 16f);
    }

    private static void Jewel(Painter p, float x, float y, float r, Color top, Color bottom)
    {
        var jewel = Shape.Circle(x, y, r);
        // The crown's backing is already buried under the band here, so each jewel needs a dark
        // ring of its own.
        p.Fill(jewel.Grow(4f), Ink.Outline);
        Sticker.Part(p, jewel, top, bottom, 0.6f);
    }

    public static void Lock(Painter p)
    {
        // A half circle over the top from 180° to 360°, ending at (78, 104) and (178, 104), where
        // the two straight legs take over. They run down to y = 128, past the body's top edge at
        // 96, so the body painted later hides their ends.
        var shackle = Shape.Arc(128f, 104f, 50f, 180f, 180f, 28f) | Shape.Line(78f, 104f, 78f, 128f, 28f) | Shape.Line(178f, 104f, 178f, 128f, 28f);
        var body = Shape.RoundedRect(128f, 160f, 176f, 128f, 28f);
        Sticker.Backing(p, shackle | body);
        Sticker.Part(p, shackle, Ink.SteelTop, Ink.SteelBottom, 0.5f);
        Sticker.Part(p, body, Ink.GoldTop, Ink.GoldBottom, 0.45f);
        var keyhole = Shape.Circle(128f, 150f, 17f) | Shape.Polygon(118, 156, 138, 156, 144, 196, 112, 196).Grow(3f);
        p.Fill(keyhole, Color.FromHex("#6B3A0A"));
        // Subtracting the keyhole moved 5 pixels down leaves only a sliver along its upper edges,
        // which reads as shade inside the hole.
        p.Fill(keyhole - keyhole.Translated(0f, 5f), Color.FromHex("#3A1E05").WithAlpha(0.8f));
    }
}
