/*
 * Paints seven trap pictograms, one method each, mostly from slabs, spike rows and coils. Each
 * method hands its main silhouette to Back before colouring any part, then works from the rearmost
 * part to the foremost. Parts are made to overlap a little, so that a later one hides the raw base
 * of a spike row or the loose end of a coil. Moving a part therefore means checking its
 * neighbours' numbers and the paint order too.
 */
using System.Numerics;
using Trapline.Content.Art.Icons;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.TrapIcons;

internal static partial class TrapIconRecipes
{
    internal static void SpikeSmash(Painter p)
    {
        var posts = Shape.RoundedRect(50f, 132f, 18f, 156f, 6f) | Shape.RoundedRect(206f, 132f, 18f, 156f, 6f);
        var beam = Shape.RoundedRect(128f, 50f, 174f, 18f, 6f);
        var piston = Shape.RoundedRect(128f, 74f, 22f, 40f, 4f);
        var block = Shape.RoundedRect(128f, 114f, 128f, 50f, 10f);
        // The negative height turns the tips down: the row runs left to right in steps of 24, so
        // tips land at y 138 + 42 = 180, above the floor's top at 200. The bases sit just inside
        // the block, which is painted later and hides them.
        var spikes = SpikeRow(68f, 138f, 188f, 138f, 5, -42f);
        var floor = Shape.RoundedRect(128f, 208f, 176f, 16f, 6f);
        Back(p, posts | beam | piston | block | spikes | floor);
        Wood(p, posts | beam | floor);
        DarkSteel(p, piston);
        Steel(p, spikes);
        Red(p, block);
        Streaks(p, 98, 70, 98, 84, 158, 70, 158, 84);
    }

    internal static void ClapSlam(Painter p)
    {
        var hinge = new Vector2(128f, 214f);
        var left = Shape.RoundedRect(92f, 134f, 34f, 150f, 10f).Rotated(-14f, hinge);
        var right = Shape.RoundedRect(164f, 134f, 34f, 150f, 10f).Rotated(14f, hinge);
        // The row runs downwards, so its tips point right, while the right-hand row runs upwards
        // to point left. Bases at x 109 and 147 lie on the slabs' inner edges, and each row shares
        // its slab's angle and hinge, so the two stay joined.
        var leftSpikes = SpikeRow(109f, 66f, 109f, 196f, 4, 22f).Rotated(-14f, hinge);
        var rightSpikes = SpikeRow(147f, 196f, 147f, 66f, 4, 22f).Rotated(14f, hinge);
        Back(p, left | right | leftSpikes | rightSpikes);
        Steel(p, leftSpikes | rightSpikes);
        Sticker.Part(p, left, Color.FromHex("#FFD84D"), Color.FromHex("#F08A12"));
        Sticker.Part(p, right, Color.FromHex("#FFD84D"), Color.FromHex("#F08A12"));
        DarkSteel(p, Shape.Circle(128f, 214f, 14f));
        Streaks(p, 36, 96, 56, 104, 220, 96, 200, 104, 34, 130, 54, 132, 222, 130, 202, 132);
    }

    internal static void Guillotine(Painter p)
    {
        var frame = Shape.RoundedRect(72f, 130f, 22f, 164f, 6f) | Shape.RoundedRect(184f, 130f, 22f, 164f, 6f)
            | Shape.RoundedRect(128f, 46f, 150f, 22f, 8f);
        var blade = Shape.Polygon(86, 66, 170, 66, 170, 104, 86, 132);
        var weight = Shape.RoundedRect(128f, 70f, 84f, 16f, 4f);
        // The circle bites a half-round neck notch into the top edge, from y 179 down to 198.
        var stocks = Shape.RoundedRect(128f, 196f, 150f, 34f, 8f) - Shape.Circle(128f, 180f, 18f);
        Back(p, frame | blade | stocks);
        Wood(p, frame);
        Steel(p, blade);
        // Taking away a copy raised by 12 leaves only a strip along the slanted lower edge, such
        // as y 120 to 132 at the left corner, which reads as the sharpened rim.
        p.Fill(blade - blade.Translated(0f, -12f), Color.White.WithAlpha(0.7f), 2f);
        DarkSteel(p, weight);
        Wood(p, stocks);
    }

    internal static void PunchHand(Painter p)
    {
        var wall = Shape.RoundedRect(44f, 128f, 28f, 112f, 8f);
        var spring = Coil(58f, 128f, 112f, 128f, 4, 18f, 9f);
        var cuff = Shape.RoundedRect(116f, 128f, 26f, 62f, 8f);
        var glove = Shape.Circle(168f, 124f, 46f) | Shape.RoundedRect(150f, 142f, 60f, 56f, 20f);
        var thumb = Shape.Ellipse(156f, 86f, 26f, 18f).Rotated(-10f, new(156f, 86f));
        Back(p, wall | spring | cuff | glove | thumb);
        DarkSteel(p, wall);
        Steel(p, spring);
        Sticker.Part(p, cuff, Ink.WhiteTop, Ink.WhiteBottom, 0f);
        Red(p, glove);
        // Thumb and glove are the same red, so without this dark line the thumb would melt into
        // the glove. The fill that follows covers the stroke's inner half.
        p.Stroke(thumb, 8f, Ink.Outline);
        Red(p, thumb);
        Streaks(p, 218, 96, 232, 92, 222, 128, 236, 128, 218, 160, 232, 164);
    }

    internal static void SpringTrap(Painter p)
    {
        var plate = Shape.RoundedRect(128f, 118f, 132f, 24f, 10f);
        // The coil ends at y 196, inside the base plate that starts at 193, so the plate must be
        // painted after the spring.
        var spring = Coil(128f, 130f, 128f, 196f, 4, 34f, 11f);
        var basePlate = Shape.RoundedRect(128f, 204f, 150f, 22f, 8f);
        var arrow = Shape.Polygon(128, 30, 166, 70, 142, 70, 142, 94, 114, 94, 114, 70, 90, 70).Grow(3f);
        Back(p, plate | spring | basePlate | arrow);
        Steel(p, spring);
        DarkSteel(p, basePlate);
        Sticker.Part(p, plate, Color.FromHex("#FFD84D"), Color.FromHex("#F08A12"));
        Sticker.Part(p, arrow, Ink.GreenTop, Ink.GreenBottom);
    }

    internal static void SpikeGround(Painter p)
    {
        var spikes = SpikeRow(46f, 176f, 210f, 176f, 4, 116f);
        // The circle ends at y 236, as the rectangle does, so the ground has a flat top at 176 and
        // a curved underside.
        var ground = Shape.Rect(128f, 206f, 240f, 60f) & Shape.Circle(128f, 128f, 108f);
        Back(p, spikes);
        Steel(p, spikes);
        // The ground is not in Back and gets its outline here, after the spikes, so that the
        // outline also covers their feet.
        p.Fill(ground.Grow(Outline), Ink.Outline);
        Wood(p, ground);
        p.Fill(Shape.Circle(92f, 204f, 8f) | Shape.Circle(150f, 214f, 6f) | Shape.Circle(188f, 198f, 5f), Ink.WoodBottom.Scaled(0.8f));
    }

    internal static void MagnetAnvil(Painter p)
    {
        // The arc sweeps the upper half circle from 180 degrees, ending at x 128 - 42 = 86 and 128
        // + 42 = 170, where the two straight legs take over.
        var magnet = Shape.Arc(128f, 74f, 42f, 180f, 180f, 30f) | Shape.Line(86f, 74f, 86f, 96f, 30f) | Shape.Line(170f, 74f, 170f, 96f, 30f);
        var tips = Shape.Rect(86f, 106f, 30f, 22f) | Shape.Rect(170f, 106f, 30f, 22f);
        var anvil = Shape.Polygon(44, 150, 196, 150, 214, 140, 210, 166, 172, 178, 160, 196, 186, 214, 70, 214, 96, 196, 84, 178, 56, 170).Grow(3f);
        Back(p, magnet | tips | anvil);
        Red(p, magnet);
        Steel(p, tips);
        Sticker.Part(p, anvil, Ink.DarkSteelTop, Ink.DarkSteelBottom, 0.35f);
        // Three short pull lines at x 104, 128 and 152 fill the gap between the magnet's tips and
        // the anvil.
        for (int i = 0; i < 3; i++)
            p.Fill(Shape.Line(104f + i * 24f, 124f, 104f + i * 24f, 140f, 6f), Color.FromHex("#B9F3FF").WithAlpha(0.9f));
    }
}
