/*
 * Paints the white navigation icons: play, home, replay, next arrow and close. GameArt queues each
 * method as a recipe, and PaintQueue later runs it on a 256 by 256 painter of its own, perhaps
 * beside others on other threads, so recipes keep no shared state. One-piece icons go straight to
 * Sticker.Whole; Home stacks its parts by hand.
 */
using System.Numerics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.Icons;

internal static partial class IconRecipes
{
    public static void Play(Painter p) =>
        Sticker.Whole(p, Shape.Polygon(84, 50, 206, 128, 84, 206).Grow(14f), Ink.WhiteTop, Ink.WhiteBottom);

    public static void Home(Painter p)
    {
        var roof = Shape.Polygon(128, 34, 228, 122, 28, 122).Grow(8f);
        var walls = Shape.RoundedRect(128f, 160f, 136f, 96f, 12f);
        var chimney = Shape.RoundedRect(182f, 66f, 26f, 56f, 5f);
        var door = Shape.RoundedRect(128f, 178f, 40f, 62f, 10f);
        Sticker.Backing(p, roof | walls | chimney);
        Sticker.Part(p, chimney, Ink.WhiteTop, Ink.WhiteBottom, 0f);
        Sticker.Part(p, walls, Ink.WhiteTop, Ink.WhiteBottom, 0f);
        Sticker.Part(p, roof, Ink.WhiteTop, Ink.WhiteBottom);
        p.Fill(door.Grow(2f), Ink.Outline);
    }

    public static void Replay(Painter p)
    {
        const float end = 250f;
        var loop = Shape.Arc(128f, 136f, 70f, -30f, end + 30f, 34f);
        var tip = Shape.OnCircle(128f, 136f, 70f, end);
        // The arc starts at -30° and sweeps 280°, so it stops at 250°, where the tip sits. Adding
        // 90° gives the tangent there, so the arrowhead keeps pointing along the loop if end
        // changes.
        var along = Vector2.Normalize(Shape.OnCircle(0f, 0f, 1f, end + 90f));
        var across = new Vector2(-along.Y, along.X) * 46f;
        var head = Shape.Polygon([tip + across, tip + along * 56f, tip - across]).Grow(5f);
        Sticker.Whole(p, loop | head, Ink.WhiteTop, Ink.WhiteBottom);
    }

    public static void NextArrow(Painter p)
    {
        var arrow = Shape.RoundedRect(102f, 128f, 112f, 56f, 12f) | Shape.Polygon(136, 52, 220, 128, 136, 204).Grow(10f);
        Sticker.Whole(p, arrow, Ink.WhiteTop, Ink.WhiteBottom);
    }

    public static void Close(Painter p) =>
        Sticker.Whole(p, Shape.Line(62f, 62f, 194f, 194f, 44f) | Shape.Line(194f, 62f, 62f, 194f, 44f), Ink.WhiteTop, Ink.WhiteBottom);
}
