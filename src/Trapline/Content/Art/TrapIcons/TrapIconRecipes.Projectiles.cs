using System.Numerics;
using Trapline.Content.Art.Icons;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.TrapIcons;

internal static partial class TrapIconRecipes
{
    private static void AirBomb(Painter p)
    {
        var rope = Shape.Line(128f, 18f, 128f, 52f, 8f);
        var fins = Shape.Polygon(98, 46, 158, 46, 144, 84, 112, 84).Grow(4f);
        var body = Shape.Ellipse(128f, 134f, 46f, 72f);
        var band = body & Shape.Rect(128f, 96f, 120f, 16f);
        Back(p, rope | fins | body);
        Sticker.Part(p, rope, Ink.WoodTop, Ink.WoodBottom, 0f);
        DarkSteel(p, fins);
        Sticker.Part(p, body, Color.FromHex("#7E9A5E"), Color.FromHex("#3E5530"), 0.45f);
        p.Fill(band, Ink.RedBottom);
        p.Fill(Shape.Line(128f, 46f, 128f, 84f, 5f), Ink.Outline.WithAlpha(0.6f));
        Streaks(p, 58, 120, 58, 160, 198, 120, 198, 160, 72, 184, 72, 206, 184, 184, 184, 206);
    }

    private static void Barrel(Painter p)
    {
        var barrel = Shape.Ellipse(128f, 132f, 74f, 98f) & Shape.Rect(128f, 132f, 200f, 158f);
        Back(p, barrel);
        Wood(p, barrel);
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

    private static void MiniBombFall(Painter p)
    {
        var pivot = new Vector2(96f, 70f);
        var bucket = (Shape.Polygon(46, 36, 146, 36, 132, 96, 60, 96).Grow(4f) - Shape.Polygon(58, 30, 134, 30, 124, 84, 68, 84)).Rotated(-32f, pivot);
        Back(p, bucket);
        Red(p, bucket);
        Bomb(p, 160f, 106f, 20f);
        Bomb(p, 112f, 152f, 22f);
        Bomb(p, 176f, 184f, 24f);
    }

    private static void Cannon(Painter p)
    {
        var pivot = new Vector2(110f, 150f);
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

    private static void Mortar(Painter p)
    {
        var pivot = new Vector2(104f, 170f);
        var tube = (Shape.RoundedRect(104f, 128f, 48f, 92f, 8f) | Shape.RoundedRect(104f, 84f, 60f, 18f, 6f)).Rotated(30f, pivot);
        var plate = Shape.RoundedRect(104f, 206f, 116f, 20f, 8f);
        var legs = Shape.Polyline(12f, 56, 200, 92, 168) | Shape.Line(118f, 168f, 150f, 200f, 12f);
        var shell = Shape.Ellipse(184f, 70f, 16f, 24f).Rotated(40f, new(184f, 70f));
        Back(p, tube | plate | legs | shell);
        DarkSteel(p, legs | plate);
        Sticker.Part(p, tube, Ink.GreenTop, Ink.GreenBottom, 0.4f);
        Sticker.Part(p, shell, Ink.BombTop, Ink.BombBottom, 0.5f);
        for (int i = 0; i < 3; i++)
        {
            var dot = Shape.OnCircle(186f, 150f, 56f, 235f - i * 22f);
            p.Fill(Shape.Circle(dot.X, dot.Y, 6f), Color.White.WithAlpha(0.8f));
        }
    }
}
