/*
 * Paints the icons for video, the failed level, the skin shop and the trap gallery, plus one shirt
 * per skin colour. Most are recipes that GameArt queues directly; SkinShirt instead builds a
 * recipe around a colour, and Traps hands over to the trap icons' spike ball. Paint order is
 * stacking order throughout, with the backing under the joined silhouette first.
 */
using Trapline.Content.Art.TrapIcons;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.Icons;

internal static partial class IconRecipes
{
    public static void Video(Painter p)
    {
        var body = Shape.RoundedRect(108f, 140f, 152f, 112f, 22f);
        var lens = Shape.Polygon(176, 128, 228, 96, 228, 184, 176, 152).Grow(6f);
        var reels = Shape.Circle(76f, 66f, 28f) | Shape.Circle(138f, 66f, 28f);
        Sticker.Backing(p, body | lens | reels);
        Sticker.Part(p, reels, Ink.DarkSteelTop, Ink.DarkSteelBottom, 0.3f);
        p.Fill(Shape.Circle(76f, 66f, 9f) | Shape.Circle(138f, 66f, 9f), Ink.Outline);
        Sticker.Part(p, lens, Ink.DarkSteelTop, Ink.DarkSteelBottom, 0.3f);
        // Painted after reels and lens to cover where they tuck in: the body's top edge is y = 84
        // while the reels reach 94, and its right edge is x = 184 while the lens starts near 170.
        Sticker.Part(p, body, Color.FromHex("#C58BFF"), Color.FromHex("#7B3FE0"));
        var play = Shape.Polygon(92, 110, 138, 140, 92, 170).Grow(6f);
        p.Fill(play.Grow(5f), Ink.Outline);
        Sticker.Part(p, play, Ink.WhiteTop, Ink.WhiteBottom, 0f);
    }

    public static void Skull(Painter p)
    {
        var cranium = Shape.Circle(128f, 112f, 86f);
        var jaw = Shape.RoundedRect(128f, 190f, 104f, 58f, 18f);
        Sticker.Backing(p, cranium | jaw);
        // Joined into one part so that a single gradient and rim run over both; as two parts, a
        // seam would show where the jaw meets the cranium.
        Sticker.Part(p, cranium | jaw, Color.FromHex("#FFFDF2"), Color.FromHex("#CFC6B0"));
        var eyes = Shape.Ellipse(94f, 122f, 26f, 30f) | Shape.Ellipse(162f, 122f, 26f, 30f);
        p.Fill(eyes, Ink.Outline);
        p.Fill(Shape.Polygon(128, 150, 142, 176, 114, 176).Grow(3f), Ink.Outline);
        // Gaps at x = 104, 128 and 152 split the jaw, which spans 76 to 180, into four teeth.
        for (int i = -1; i <= 1; i++)
            p.Fill(Shape.Line(128f + i * 24f, 196f, 128f + i * 24f, 216f, 8f), Ink.Outline.WithAlpha(0.8f));
        p.Fill(Shape.Circle(84f, 112f, 8f) | Shape.Circle(152f, 112f, 8f), Color.White.WithAlpha(0.5f));
    }

    public static void Shirt(Painter p)
    {
        var shirt = Shape.Polygon(86, 44, 170, 44, 234, 86, 206, 138, 184, 124, 184, 216, 72, 216, 72, 124, 50, 138, 22, 86).Grow(8f);
        var collar = Shape.Circle(128f, 32f, 34f);
        var body = shirt - collar;
        Sticker.Whole(p, body, Color.FromHex("#4FE3C4"), Color.FromHex("#0FA08C"));
        p.Stroke(Shape.Arc(128f, 32f, 34f, 20f, 140f, 1f), 10f, Color.FromHex("#0B7A6B"));
        p.Fill(Shape.Star(128f, 140f, 5, 34f, 15f).Grow(3f), Color.White.WithAlpha(0.85f));
    }

    /// <summary>A skin's shirt in its own colour: what its shop slot shows until the desktop renders a runner wearing it.</summary>
    public static Action<Painter> SkinShirt(Color colour) => p =>
    {
        // The same outline and neckline figures as Shirt, written out again, so a change to the
        // cut has to be made in both to keep them alike.
        var shirt = Shape.Polygon(86, 44, 170, 44, 234, 86, 206, 138, 184, 124, 184, 216, 72, 216, 72, 124, 50, 138, 22, 86).Grow(8f);
        var body = shirt - Shape.Circle(128f, 32f, 34f);
        Sticker.Whole(p, body, Color.Lerp(colour, Color.White, 0.25f), Color.Lerp(colour, Color.Black, 0.3f));
    };

    public static void Traps(Painter p) => TrapIconRecipes.SpikeBallPictogram(p, 1.07f);
}
