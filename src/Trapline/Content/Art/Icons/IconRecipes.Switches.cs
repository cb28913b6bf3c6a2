/*
 * Paints both states of the sound and vibration switches. The sounding and buzzing pictures put
 * their waves into the same backing as the device, so one outline runs round everything. The muted
 * and still ones finish the device first and then lay CrossMark over the canvas. Speaker and Phone
 * hold what each pair has in common, so the two states line up when the menu swaps them.
 */
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.Icons;

internal static partial class IconRecipes
{
    /// <summary>
    /// Read by both speaker recipes, which PaintQueue may run on two threads at once, so a recipe
    /// must not alter it.
    /// </summary>
    private static readonly Shape Speaker =
        Shape.RoundedRect(70f, 128f, 48f, 68f, 10f) | Shape.Polygon(86, 98, 138, 52, 138, 204, 86, 158).Grow(6f);

    public static void SpeakerSounding(Painter p)
    {
        var waves = Shape.Arc(124f, 128f, 50f, -42f, 84f, 18f) | Shape.Arc(124f, 128f, 88f, -44f, 88f, 18f);
        Sticker.Backing(p, Speaker | waves);
        Sticker.Part(p, Speaker, Ink.WhiteTop, Ink.WhiteBottom);
        Sticker.Part(p, waves, Ink.WhiteTop, Ink.WhiteBottom, 0f);
    }

    public static void SpeakerMuted(Painter p)
    {
        Sticker.Whole(p, Speaker, Ink.WhiteTop, Ink.WhiteBottom);
        CrossMark(p, Shape.Line(170f, 98f, 222f, 158f, 22f) | Shape.Line(222f, 98f, 170f, 158f, 22f));
    }

    public static void PhoneBuzzing(Painter p)
    {
        var buzz = Shape.Arc(128f, 128f, 74f, -20f, 40f, 13f) | Shape.Arc(128f, 128f, 98f, -22f, 44f, 13f);
        Phone(p, buzz.MirroredX(128f));
        Sticker.Part(p, buzz.MirroredX(128f), Ink.WhiteTop, Ink.WhiteBottom, 0f);
    }

    public static void PhoneStill(Painter p)
    {
        Phone(p, null);
        CrossMark(p, Shape.Line(60f, 60f, 196f, 196f, 22f));
    }

    private static void Phone(Painter p, Shape? around)
    {
        var body = Shape.RoundedRect(128f, 128f, 96f, 168f, 22f);
        // Backing goes under all parts, so waves the caller paints afterwards must be passed in
        // now; outlining them later would draw over the phone. Null means the phone stands alone.
        Sticker.Backing(p, around is null ? body : body | around);
        Sticker.Part(p, body, Ink.DarkSteelTop, Ink.DarkSteelBottom, 0.25f);
        var screen = Shape.RoundedRect(128f, 120f, 72f, 122f, 8f);
        p.Fill(screen, LinearGradient.Vertical(60f, 180f, Color.FromHex("#9EE8FF"), Color.FromHex("#3C8CE6")));
        p.Fill(Shape.Polygon(92, 60, 128, 60, 92, 120), Color.White.WithAlpha(0.3f));
        p.Fill(Shape.Circle(128f, 196f, 8f), Ink.SteelTop);
    }

    /// <summary>The red "off" mark, outlined on its own so that it reads over what it crosses.</summary>
    private static void CrossMark(Painter p, Shape mark)
    {
        Sticker.Backing(p, mark, 7f);
        Sticker.Part(p, mark, Ink.RedTop, Ink.RedBottom, 0.3f);
    }
}
