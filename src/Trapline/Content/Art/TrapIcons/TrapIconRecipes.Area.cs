/*
 * Paints five trap pictograms, one method each, in fixed picture coordinates where y grows
 * downwards. A method first builds its shapes, then passes the union of the main ones to Back, and
 * only then colours the parts through the shared helpers such as Steel, Red and Sticker.Part.
 * Later paint covers earlier paint, so the order of calls decides what lies in front. Nothing is
 * kept between calls; a picture depends only on its own numbers and order.
 */
using System.Numerics;
using Trapline.Content.Art.Icons;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.TrapIcons;

internal static partial class TrapIconRecipes
{
    internal static void FanStand(Painter p)
    {
        var hub = new Vector2(104f, 110f);
        var blades = Shape.Ellipse(104f, 70f, 22f, 36f).RotationalCopies(3, hub);
        var guard = Shape.Circle(104f, 110f, 70f);
        var pole = Shape.RoundedRect(104f, 180f, 20f, 50f, 6f);
        var foot = Shape.RoundedRect(104f, 208f, 96f, 20f, 10f);
        Back(p, guard | pole | foot);
        DarkSteel(p, pole | foot);
        Sticker.Part(p, guard, Color.FromHex("#E8F6FF"), Color.FromHex("#A9C6E0"), 0.2f);
        // The blades lie over the guard and are left out of Back, so they need this dark rim of
        // their own to stand out from the pale disc.
        p.Fill(blades.Grow(4f), Ink.Outline);
        Sticker.Part(p, blades, Color.FromHex("#7FD8FF"), Color.FromHex("#2A86E0"), 0.3f);
        // Painted after the blades so the guard's ring crosses in front of them; the hub follows
        // and covers the point where they meet.
        p.Stroke(guard.Grow(-4f), 6f, Ink.SteelBottom);
        p.Fill(Shape.Circle(104f, 110f, 14f).Grow(4f), Ink.Outline);
        Red(p, Shape.Circle(104f, 110f, 14f));
        Streaks(p, 188, 80, 220, 80, 192, 112, 230, 112, 188, 144, 216, 144);
    }

    internal static void FlameThrower(Painter p)
    {
        var tank = Shape.RoundedRect(66f, 150f, 44f, 80f, 18f);
        var gun = Shape.RoundedRect(102f, 138f, 70f, 34f, 10f) | Shape.RoundedRect(144f, 138f, 30f, 22f, 4f);
        // Turned about its own centre, so the grip tilts without moving away from the gun.
        var grip = Shape.RoundedRect(100f, 168f, 20f, 36f, 6f).Rotated(12f, new(100f, 168f));
        // Each tip must lie outside its circle, because Teardrop takes the arccosine of radius
        // over distance, which is NaN above 1. The first one is tight: its tip is about 38 from
        // the centre against a radius of 34. That tip points back into the barrel, which ends at x
        // 159, so the fire seems to leave it.
        var flame = Teardrop(186f, 140f, 34f, 148f, 138f) | Teardrop(196f, 128f, 30f, 236f, 96f)
            | Teardrop(204f, 150f, 22f, 238f, 170f) | Teardrop(178f, 118f, 16f, 190f, 70f);
        var core = Teardrop(180f, 140f, 18f, 156f, 139f) | Teardrop(188f, 134f, 15f, 214f, 112f);
        Back(p, tank | gun | grip | flame);
        Red(p, tank);
        DarkSteel(p, grip);
        Steel(p, gun);
        p.Fill(flame, new RadialGradient(new(168f, 140f), 76f, Ink.FlameTop, Ink.FlameBottom));
        p.Fill(core, Ink.Spark, 2f);
        p.Highlight(flame, 0.25f, 4f);
    }

    internal static void ShockyTower(Painter p)
    {
        var legs = Shape.Polygon(104, 96, 152, 96, 180, 214, 76, 214);
        var frame = legs - Shape.Polygon(114, 108, 142, 108, 160, 202, 96, 202);
        var braces = (Shape.Line(106f, 112f, 158f, 196f, 8f) | Shape.Line(150f, 112f, 98f, 196f, 8f)) & legs;
        var ball = Shape.Circle(128f, 80f, 30f);
        Back(p, frame | ball);
        DarkSteel(p, frame);
        p.Fill(braces, Ink.DarkSteelTop);
        // The glow's radius, 30 + 16 = 46, matches the gradient's, so it fades to nothing just at
        // its edge and shows no rim. It goes under the ball and over the frame.
        p.Fill(ball.Grow(16f), new RadialGradient(new(128f, 80f), 46f, Color.FromHex("#B9F3FF").WithAlpha(0.9f), Color.FromHex("#5AD0FF").WithAlpha(0f)));
        Sticker.Part(p, ball, Color.FromHex("#E6FBFF"), Color.FromHex("#36B6F0"), 0.5f);
        Bolt(p, 84f, 72f, -1f);
        Bolt(p, 172f, 72f, 1f);
    }

    /// <summary>A lightning bolt leaving the tower's ball towards one side.</summary>
    private static void Bolt(Painter p, float x, float y, float side)
    {
        const float size = 1.35f;
        float[] xy = [0, 0, 26, -14, 16, 4, 44, -6, 10, 26, 18, 8, -8, 18];
        for (int i = 0; i < xy.Length; i += 2)
        {
            // Offsets become picture positions in place, with side -1 mirroring x. The offset (44,
            // -6) from (84, 72) lands at about (24.6, 63.9) on the left, and from (172, 72) at
            // about (231.4, 63.9) on the right.
            xy[i] = x + xy[i] * side * size;
            xy[i + 1] = y + xy[i + 1] * size;
        }
        var bolt = Shape.Polygon(xy).Grow(2f);
        p.Fill(bolt.Grow(5f), Ink.Outline);
        Sticker.Part(p, bolt, Ink.Spark, Ink.GoldBottom, 0f);
    }

    internal static void HydroPush(Painter p)
    {
        var hydrant = Shape.RoundedRect(70f, 146f, 50f, 88f, 14f) | Shape.Circle(70f, 100f, 26f) | Shape.RoundedRect(70f, 196f, 70f, 18f, 6f);
        var nozzle = Shape.RoundedRect(106f, 136f, 36f, 30f, 6f);
        // The teardrop's tip sits inside the nozzle, which ends at x 124, so the water starts
        // narrow there and swells to the right.
        var jet = Teardrop(196f, 132f, 28f, 116f, 137f) | Shape.Circle(214f, 112f, 14f) | Shape.Circle(216f, 152f, 13f);
        var drops = Shape.Circle(190f, 80f, 10f) | Shape.Circle(214f, 200f, 9f) | Shape.Circle(162f, 194f, 7f) | Shape.Circle(226f, 84f, 6f);
        Back(p, hydrant | nozzle | jet | drops);
        Red(p, hydrant);
        DarkSteel(p, nozzle);
        Sticker.Part(p, jet | drops, Ink.WaterTop, Ink.WaterBottom, 0.5f);
        p.Fill(Shape.Line(136f, 134f, 184f, 126f, 6f) | Shape.Line(196f, 122f, 206f, 120f, 6f), Color.White.WithAlpha(0.8f));
    }

    internal static void GunMachine(Painter p)
    {
        var barrels = Shape.RoundedRect(146f, 104f, 100f, 14f, 6f) | Shape.RoundedRect(146f, 122f, 100f, 14f, 6f) | Shape.RoundedRect(146f, 140f, 100f, 14f, 6f);
        var ring = Shape.RoundedRect(172f, 122f, 16f, 62f, 5f);
        var body = Shape.RoundedRect(84f, 122f, 60f, 64f, 14f);
        var tripod = Shape.Polyline(14f, 60, 214, 90, 154, 120, 214) | Shape.Line(90f, 154f, 90f, 214f, 14f);
        Back(p, barrels | ring | body | tripod);
        DarkSteel(p, tripod);
        Steel(p, barrels);
        DarkSteel(p, ring);
        Sticker.Part(p, body, Ink.GreenTop, Ink.GreenBottom);
        // Comes last to cover the barrel ends at x 196; Burst draws its own outline, so the flash
        // is not part of Back.
        Burst(p, 210f, 122f, 28f, 9);
    }
}
