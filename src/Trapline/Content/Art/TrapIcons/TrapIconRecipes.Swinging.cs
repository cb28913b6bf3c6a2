/*
 * Paints pictograms for traps that swing, spin or roll, on the same canvas and in the same
 * back-to-front order as the other recipes. Moving parts are drawn upright and turned by a small
 * local function, so pieces sharing an angle and pivot stay joined. Back receives the union of the
 * main shapes before they are filled; a part left out of that union and needing a rim fills its
 * own, grown by Outline, just before itself. SpikeBall is the pictogram at scale 1.
 */
using System.Numerics;
using Trapline.Content.Art.Icons;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.TrapIcons;

internal static partial class TrapIconRecipes
{
    internal static void Axe(Painter p)
    {
        Shape Tilt(Shape s) => s.Rotated(28f, Middle);
        var handle = Tilt(Shape.RoundedRect(118f, 140f, 24f, 170f, 10f));
        // The circle reaches x 204 at its rightmost, which rounds the wedge's straight right side
        // into a curved cutting edge.
        var fan = Shape.Polygon(112, 74, 204, 22, 204, 158, 112, 106) & Shape.Circle(92f, 90f, 112f);
        // The two subtracted circles hollow the upper and lower sides, so the blade flares from a
        // narrow neck.
        var blade = Tilt((fan - Shape.Circle(150f, -2f, 54f) - Shape.Circle(150f, 182f, 54f)).Grow(3f));
        var poll = Tilt(Shape.RoundedRect(104f, 94f, 34f, 58f, 8f));
        Back(p, handle | blade | poll);
        Wood(p, handle);
        Steel(p, blade);
        // Subtracting a copy shifted left leaves only a strip along the right side, a highlight on
        // the cutting edge.
        p.Fill(blade - blade.Translated(-16f, 4f), Color.White.WithAlpha(0.6f), 2f);
        DarkSteel(p, poll);
        Streaks(p, 214, 150, 190, 196, 200, 120, 186, 146);
    }

    internal static void Hammer(Painter p)
    {
        Shape Tilt(Shape s) => s.Rotated(-24f, Middle);
        var handle = Tilt(Shape.RoundedRect(128f, 164f, 26f, 118f, 10f));
        var head = Tilt(Shape.RoundedRect(128f, 88f, 156f, 72f, 16f));
        // At 86 high against the head's 72, the faces stand out 7 units above and below it, and
        // they are filled last to cover its ends.
        var faces = Tilt(Shape.RoundedRect(60f, 88f, 22f, 86f, 8f) | Shape.RoundedRect(196f, 88f, 22f, 86f, 8f));
        Back(p, handle | head | faces);
        Wood(p, handle);
        DarkSteel(p, head);
        Steel(p, faces);
        Streaks(p, 44, 168, 70, 196, 34, 136, 54, 150);
    }

    internal static void SpikeBall(Painter p) => SpikeBallPictogram(p, 1f);

    /// <summary>The spiked ball on its chain; also, larger and without a badge, the trap gallery's button.</summary>
    public static void SpikeBallPictogram(Painter p, float scale)
    {
        // Scaling is about (128, 126), not the ball's centre, so the whole figure grows together:
        // at 1.5 the ball's centre moves from y 148 to 159.
        Shape Sized(Shape s) => s.Scaled(scale, new(128f, 126f));
        var chain = Sized(Shape.Ellipse(128f, 38f, 10f, 15f).Shell(7f) | Shape.RoundedRect(128f, 66f, 8f, 30f, 4f));
        // The base at y 108 lies 40 units from the ball's centre, inside its radius of 52, so the
        // ball painted later hides it and only the points show.
        var spikes = Sized(Shape.Polygon(115, 108, 128, 68, 141, 108).Grow(3f).RotationalCopies(8, new(128f, 148f)));
        var ball = Sized(Shape.Circle(128f, 148f, 52f));
        Back(p, chain | spikes | ball);
        DarkSteel(p, chain);
        Steel(p, spikes);
        DarkSteel(p, ball);
        p.Fill(Sized(Shape.Circle(110f, 128f, 11f)), Color.White.WithAlpha(0.55f), 3f);
    }

    internal static void SwingBlade(Painter p)
    {
        // Caught mid-swing: the whole pendulum turned about its pivot, with streaks behind it.
        var pivot = new Vector2(128f, 34f);
        Shape Swing(Shape s) => s.Rotated(18f, pivot);
        var rod = Swing(Shape.RoundedRect(128f, 96f, 16f, 134f, 6f));
        // The cut-out circle ends at y 158 and the outer one at 178, leaving a crescent 20 thick
        // at its lowest point before Grow.
        var blade = Swing((Shape.Circle(128f, 118f, 60f) - Shape.Circle(128f, 88f, 70f)).Grow(4f));
        var hub = Shape.Circle(pivot, 16f);
        // Painted before the pendulum, so the pendulum covers any overlap.
        Streaks(p, 168, 204, 200, 192, 206, 160, 220, 140);
        Back(p, rod | hub | blade);
        DarkSteel(p, rod);
        Steel(p, blade);
        p.Fill(blade - blade.Translated(0f, -12f), Color.White.WithAlpha(0.7f), 2f);
        DarkSteel(p, hub);
        p.Fill(Shape.Circle(pivot, 6f), Ink.Outline);
    }

    internal static void SpikeRoll(Painter p)
    {
        var arm = Shape.RoundedRect(128f, 80f, 18f, 90f, 7f);
        var roller = Shape.RoundedRect(128f, 146f, 156f, 58f, 26f);
        // The rows start at y 120 and 172, 3 units inside the roller's edges at 117 and 175; the
        // roller is filled afterwards and hides the joins.
        var spikes = SpikeRow(56f, 120f, 200f, 120f, 6, 30f) | SpikeRow(56f, 172f, 200f, 172f, 6, -30f);
        Back(p, arm | roller | spikes);
        DarkSteel(p, arm);
        Steel(p, spikes);
        Red(p, roller);
        for (int i = 0; i < 3; i++)
            p.Fill(Shape.Line(82f + i * 46f, 126f, 82f + i * 46f, 166f, 5f), Ink.RedBottom.Scaled(0.7f).WithAlpha(0.6f));
        // The pin overlaps the arm, so it gets its own rim here; within the Back union no line
        // would separate the two.
        p.Fill(Shape.Circle(128f, 40f, 14f).Grow(Outline), Ink.Outline);
        DarkSteel(p, Shape.Circle(128f, 40f, 14f));
    }

    internal static void HalfWheel(Painter p)
    {
        // Keeps y 44 to 148. Wheel, spikes and inner ring are all clipped by it, so they end on
        // one flat line just above the wheel's centre at 150.
        var top = Shape.Rect(128f, 96f, 220f, 104f);
        var wheel = Shape.Circle(128f, 150f, 78f);
        var spikes = Shape.Polygon(118, 76, 128, 44, 138, 76).Grow(2f).RotationalCopies(14, new(128f, 150f)) & top;
        var half = wheel & top;
        var axle = Shape.RoundedRect(128f, 166f, 40f, 48f, 8f);
        Back(p, half | spikes | axle);
        Steel(p, spikes);
        Red(p, half);
        p.Stroke(Shape.Circle(128f, 150f, 54f) & top, 6f, Ink.RedBottom.Scaled(0.7f));
        DarkSteel(p, axle);
        p.Fill(Shape.Circle(128f, 150f, 9f), Ink.Outline);
    }

    internal static void RoundBlade(Painter p)
    {
        var center = new Vector2(128f, 124f);
        // The tooth is lopsided, so its copies all lean the same way round. Its inner corners lie
        // within the disc's radius of 72, leaving no gap.
        var teeth = Shape.Polygon(120, 34, 144, 40, 128, 58, 118, 58).RotationalCopies(16, center);
        var disc = Shape.Circle(128f, 124f, 72f);
        var ground = Shape.Rect(128f, 212f, 240f, 80f) & Shape.Circle(128f, 128f, 108f);
        Back(p, teeth | disc);
        Steel(p, teeth | disc);
        p.Stroke(Shape.Circle(128f, 124f, 50f), 4f, Ink.SteelBottom.WithAlpha(0.8f));
        var holes = Shape.Circle(128f, 96f, 9f).RotationalCopies(3, center);
        p.Fill(holes, Ink.Outline.WithAlpha(0.75f));
        p.Fill(Shape.Circle(128f, 124f, 12f).Grow(4f), Ink.Outline);
        DarkSteel(p, Shape.Circle(128f, 124f, 12f));
        // The ground starts at y 172 and is painted over the blade, whose disc reaches 196, so the
        // blade appears sunk into it.
        p.Fill(ground.Grow(Outline), Ink.Outline);
        Sticker.Part(p, ground, Ink.GreenTop, Ink.GreenBottom, 0.2f);
        p.Fill(Shape.RoundedRect(128f, 190f, 168f, 10f, 5f), Ink.Outline);
    }
}
