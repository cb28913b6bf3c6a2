using System.Numerics;
using Trapline.Content.Art.Icons;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.TrapIcons;

internal static partial class TrapIconRecipes
{
    private const float Outline = 7f;

    private static void Steel(Painter p, Shape s) => Sticker.Part(p, s, Ink.SteelTop, Ink.SteelBottom, 0.5f);

    private static void DarkSteel(Painter p, Shape s) => Sticker.Part(p, s, Ink.DarkSteelTop, Ink.DarkSteelBottom, 0.35f);

    private static void Wood(Painter p, Shape s) => Sticker.Part(p, s, Ink.WoodTop, Ink.WoodBottom, 0.3f);

    private static void Red(Painter p, Shape s) => Sticker.Part(p, s, Ink.RedTop, Ink.RedBottom, 0.45f);

    private static void Back(Painter p, Shape silhouette) => Sticker.Backing(p, silhouette, Outline);

    /// <summary>
    /// A row of triangular spikes along the line from the first point to the second, tips to the left of that
    /// direction as seen on the picture (up for a row drawn left to right); a negative height points them the other way.
    /// </summary>
    private static Shape SpikeRow(float x1, float y1, float x2, float y2, int count, float height)
    {
        var from = new Vector2(x1, y1);
        var step = (new Vector2(x2, y2) - from) / count;
        var tip = Vector2.Normalize(new Vector2(step.Y, -step.X)) * height;
        var spikes = new List<Shape>();
        for (int i = 0; i < count; i++)
        {
            var a = from + step * i;
            spikes.Add(Shape.Polygon([a + step * 0.02f, a + step * 0.5f + tip, a + step * 0.98f]).Grow(2f));
        }
        return Shape.Union(spikes);
    }

    /// <summary>A round bomb with its fuse and spark; outlined, since bombs fly alone.</summary>
    private static void Bomb(Painter p, float x, float y, float r)
    {
        var ball = Shape.Circle(x, y, r);
        var cap = Shape.RoundedRect(x + r * 0.55f, y - r * 0.85f, r * 0.55f, r * 0.45f, r * 0.1f).Rotated(40f, new(x + r * 0.55f, y - r * 0.85f));
        var fuse = Shape.Arc(x + r * 1.15f, y - r * 0.85f, r * 0.5f, 180f, 100f, r * 0.16f);
        Back(p, ball | cap | fuse);
        Sticker.Part(p, fuse, Ink.WoodTop, Ink.WoodBottom, 0f);
        DarkSteel(p, cap);
        Sticker.Part(p, ball, Ink.BombTop, Ink.BombBottom, 0.45f);
        var tip = Shape.OnCircle(x + r * 1.15f, y - r * 0.85f, r * 0.5f, 280f);
        Burst(p, tip.X, tip.Y, r * 0.45f, 8);
    }

    /// <summary>A spiky yellow flash: sparks, muzzle fire and impacts.</summary>
    private static void Burst(Painter p, float x, float y, float r, int points = 10)
    {
        var outer = Shape.Star(x, y, points, r, r * 0.55f, -90f).Grow(2f);
        p.Fill(outer.Grow(4f), Ink.Outline);
        p.Fill(outer, new RadialGradient(new(x, y), r, Ink.Spark, Ink.FlameBottom));
        p.Fill(Shape.Star(x, y, points, r * 0.55f, r * 0.3f, -90f), Ink.Spark);
    }

    /// <summary>Short white streaks that say "moving"; they carry no outline so they stay in the background.</summary>
    private static void Streaks(Painter p, params float[] lines)
    {
        for (int i = 0; i + 3 < lines.Length; i += 4)
            p.Fill(Shape.Line(lines[i], lines[i + 1], lines[i + 2], lines[i + 3], 9f), Color.White.WithAlpha(0.75f));
    }

    /// <summary>A round blob drawn out to a point: flames, drops and tongues of fire.</summary>
    private static Shape Teardrop(float cx, float cy, float radius, float tipX, float tipY)
    {
        var centre = new Vector2(cx, cy);
        var tip = new Vector2(tipX, tipY);
        float reach = Vector2.Distance(tip, centre);
        float side = MathF.Acos(radius / reach) * 180f / MathF.PI;
        float heading = MathF.Atan2(tipY - cy, tipX - cx) * 180f / MathF.PI;
        var a = Shape.OnCircle(cx, cy, radius, heading - side);
        var b = Shape.OnCircle(cx, cy, radius, heading + side);
        return Shape.Circle(centre, radius) | Shape.Polygon([a, tip, b]);
    }

    /// <summary>A zigzag coil between two points on a vertical or horizontal axis.</summary>
    private static Shape Coil(float x1, float y1, float x2, float y2, int turns, float amplitude, float width)
    {
        var points = new List<Vector2> { new(x1, y1) };
        var along = new Vector2(x2 - x1, y2 - y1);
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * amplitude;
        for (int i = 1; i < turns * 2; i++)
            points.Add(new Vector2(x1, y1) + along * (i / (turns * 2f)) + (i % 2 == 0 ? -across : across));
        points.Add(new(x2, y2));
        return Shape.Polyline(width, points);
    }
}
