/*
 * Paints pictograms for traps that drop, roll or fire something, each straight onto the painter it
 * is given. Paint lays the round badge first and then calls the chosen recipe, so a recipe only
 * adds to what is there. Each builds its shapes, passes the union of the main ones to Back, then
 * fills them one by one. Later fills cover earlier ones, so statement order is the stacking order,
 * and y grows downwards.
 */
using System.Numerics;
using Trapline.Content.Art.Icons;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.TrapIcons;

internal static partial class TrapIconRecipes
{
    internal static void AirBomb(Painter p)
    {
        var rope = Shape.Line(128f, 18f, 128f, 52f, 8f);
        var fins = Shape.Polygon(98, 46, 158, 46, 144, 84, 112, 84).Grow(4f);
        var body = Shape.Ellipse(128f, 134f, 46f, 72f);
        // Intersecting with the body makes the stripe, y 88 to 104, end on the curved sides
        // instead of sticking out as a rectangle.
        var band = body & Shape.Rect(128f, 96f, 120f, 16f);
        Back(p, rope | fins | body);
        Sticker.Part(p, rope, Ink.WoodTop, Ink.WoodBottom, 0f);
        DarkSteel(p, fins);
        Sticker.Part(p, body, Color.FromHex("#7E9A5E"), Color.FromHex("#3E5530"), 0.45f);
        p.Fill(band, Ink.RedBottom);
        p.Fill(Shape.Line(128f, 46f, 128f, 84f, 5f), Ink.Outline.WithAlpha(0.6f));
        Streaks(p, 58, 120, 58, 160, 198, 120, 198, 160, 72, 184, 72, 206, 184, 184, 184, 206);
    }

    internal static void Barrel(Painter p)
    {
        // The ellipse alone would span y 34 to 230; the 158-high rectangle cuts it to 53 to 211,
        // which gives the flat ends.
        var barrel = Shape.Ellipse(128f, 132f, 74f, 98f) & Shape.Rect(128f, 132f, 200f, 158f);
        Back(p, barrel);
        Wood(p, barrel);
        // Nested ellipse outlines of half-width 1, 27 and 53 read as stave joints bending with the
        // belly. The added 1 keeps the middle one from having zero width.
        for (int i = -2; i <= 2; i++)
            p.Fill(Shape.Ellipse(128f, 132f, MathF.Abs(i) * 26f + 1f, 90f).Shell(4f) & barrel, Ink.WoodBottom.WithAlpha(0.55f));
        foreach (float y in new[] { 84f, 180f })
        {
            var hoop = barrel & Shape.Rect(128f, y, 200f, 18f);
            p.Fill(hoop.Grow(3f) & barrel.Grow(3f), Ink.Outline);
            DarkSteel(p, hoop);
        }
        p.Fill(Shape.Ellipse(98f, 110f, 10f, 26f), Color.White.WithAlpha(0.3f), 3f);
    }

    internal static void MiniBombFall(Painter p)
    {
        // The bucket is drawn upright and tipped over to the right, pouring its bombs out.
        var pivot = new Vector2(90f, 86f);
        var bucket = Shape.Polygon(50, 44, 130, 44, 118, 116, 62, 116).Grow(5f).Rotated(115f, pivot);
        // Must share the bucket's angle and pivot to stay on its open end: the centre (90, 44)
        // lands near (128, 104), just left of the first bomb.
        var mouth = Shape.Ellipse(90f, 44f, 42f, 11f).Rotated(115f, pivot);
        Back(p, bucket | mouth);
        Red(p, bucket);
        p.Fill(mouth.Grow(4f), Ink.Outline);
        p.Fill(mouth, Ink.RedBottom.Scaled(0.45f));
        Bomb(p, 160f, 106f, 20f);
        Bomb(p, 112f, 152f, 22f);
        Bomb(p, 176f, 184f, 24f);
    }

    internal static void Cannon(Painter p)
    {
        var pivot = new Vector2(110f, 150f);
        // Tube and muzzle ring are joined before turning, so they tilt as one piece; the cascabel
        // repeats the same angle and pivot to stay attached.
        var barrel = (Shape.Polygon(56, 128, 190, 136, 190, 168, 56, 176).Grow(10f) | Shape.RoundedRect(196f, 152f, 20f, 48f, 6f)).Rotated(-24f, pivot);
        var cascabel = Shape.Circle(46f, 152f, 14f).Rotated(-24f, pivot);
        var wheel = Shape.Circle(112f, 186f, 34f);
        var ball = Shape.Circle(204f, 56f, 20f);
        Back(p, barrel | cascabel | wheel | ball);
        DarkSteel(p, cascabel);
        Sticker.Part(p, barrel, Ink.BombTop, Ink.BombBottom, 0.4f);
        Wood(p, wheel);
        p.Fill(Shape.Line(112f, 156f, 112f, 216f, 7f) | Shape.Line(82f, 186f, 142f, 186f, 7f), Ink.WoodBottom);
        p.Fill(Shape.Circle(112f, 186f, 9f), Ink.Outline);
        Sticker.Part(p, ball, Ink.BombTop, Ink.BombBottom, 0.5f);
        Streaks(p, 168, 86, 180, 76);
    }

    internal static void Mortar(Painter p)
    {
        var pivot = new Vector2(112f, 184f);
        var tube = (Shape.RoundedRect(112f, 136f, 46f, 96f, 8f) | Shape.RoundedRect(112f, 92f, 58f, 18f, 6f)).Rotated(32f, pivot);
        var plate = Shape.RoundedRect(112f, 206f, 124f, 20f, 8f);
        var bipod = Shape.Line(142f, 150f, 170f, 204f, 12f);
        var shell = Shape.Ellipse(196f, 50f, 15f, 23f).Rotated(40f, new(196f, 50f));
        Back(p, tube | plate | bipod | shell);
        DarkSteel(p, bipod | plate);
        Sticker.Part(p, tube, Ink.GreenTop, Ink.GreenBottom, 0.4f);
        // Turned like the tube and then clipped to it, so the band follows the slant without
        // spilling over the edges.
        p.Fill(Shape.Rect(112f, 150f, 46f, 8f).Rotated(32f, pivot) & tube, Ink.GreenBottom.Scaled(0.7f));
        Sticker.Part(p, shell, Ink.BombTop, Ink.BombBottom, 0.5f);
        // Left out of the Back union and filled last, so the puffs lie over the muzzle and shell
        // as soft white.
        var smoke = Shape.Circle(176f, 84f, 13f) | Shape.Circle(190f, 98f, 10f) | Shape.Circle(160f, 78f, 9f);
        p.Fill(smoke, Color.White.WithAlpha(0.85f), 2f);
    }
}
