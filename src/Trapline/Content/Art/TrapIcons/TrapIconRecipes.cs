using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.TrapIcons;

/// <summary>The trap pictograms, and the round coloured badge they sit on; each trap's record picks its own.</summary>
internal static partial class TrapIconRecipes
{
    private static readonly Vector2 Middle = new(128f, 128f);

    /// <summary>A kind whose record has no icon yet gets a plain grey badge, so the gallery still has its entry.</summary>
    private const string PlainBadge = "#8A93A6";

    /// <summary>Paints <paramref name="icon"/>, or the plain badge while a kind has none.</summary>
    public static void Paint(TrapIcon? icon, Painter p)
    {
        Badge(p, Color.FromHex(icon?.Badge ?? PlainBadge));
        icon?.Pictogram(p);
    }

    private static void Badge(Painter p, Color color)
    {
        var disc = Shape.Circle(128f, 128f, 112f);
        p.Fill(disc.Grow(7f).Translated(0f, 6f), Ink.DropShadow, 4f);
        p.Fill(disc.Grow(7f), Ink.Outline);
        p.Fill(disc, new RadialGradient(new Vector2(128f, 84f), 150f, Color.Lerp(color, Color.White, 0.35f), color.Scaled(0.72f)));
        p.Stroke(disc.Grow(-7f), 5f, Color.White.WithAlpha(0.22f));
        p.InnerShade(disc, 9f, color.Scaled(0.5f).WithAlpha(0.45f), 4f);
    }
}
