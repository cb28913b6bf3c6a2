using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.UiSprites;

/// <summary>
/// Widget backgrounds, white or grey so that the widget's colour tints them. The 9-slice ones keep every
/// detail that must not stretch inside their border, and their middle is uniform across.
/// </summary>
internal static class UiSpriteRecipes
{
    public const int PanelSize = 128, PanelBorder = 44;
    public const int ButtonSize = 128, ButtonBorder = 48;
    // A pill whose caps fit inside its border leaves its height a little above twice its corner radius.
    public const int PillWidth = 128, PillHeight = 80, PillBorder = 37;

    private static readonly Color Lip = new(0.62f, 0.62f, 0.62f);
    private static readonly Color Face = new(0.9f, 0.9f, 0.9f);

    public static void Panel(Painter p) =>
        p.Fill(Shape.RoundedRect(64f, 64f, 124f, 124f, 40f), Color.White, 2.5f);

    public static void Button(Painter p)
    {
        var whole = Shape.RoundedRect(64f, 64f, 124f, 124f, 38f);
        var face = Shape.RoundedRect(64f, 58f, 124f, 112f, 38f);
        p.Fill(whole, Lip, 1.5f);
        p.Fill(face, LinearGradient.Vertical(2f, 114f, Color.White, Face), 1.5f);
        p.Fill(Shape.RoundedRect(64f, 26f, 100f, 26f, 13f), LinearGradient.Vertical(13f, 39f, Color.White, Color.White.WithAlpha(0f)), 2f);
    }

    public static void Circle(Painter p) => p.Fill(Shape.Circle(128f, 128f, 126f), Color.White);

    public static void Pill(Painter p)
    {
        var pill = Shape.RoundedRect(64f, 40f, 126f, 78f, 34f);
        p.Fill(pill, Color.White);
        p.Fill(pill - pill.Translated(0f, 7f), new Color(0.6f, 0.6f, 0.6f), 2.5f);
    }

    public static void PillFill(Painter p)
    {
        var pill = Shape.RoundedRect(64f, 40f, 126f, 78f, 34f);
        p.Fill(pill, Color.White);
        p.InnerShade(pill, 9f, new Color(0.7f, 0.7f, 0.7f), 2f);
        p.Fill(Shape.RoundedRect(64f, 17f, 92f, 12f, 6f), Color.White.WithAlpha(0.9f), 2f);
    }

    public static void Glow(Painter p) =>
        p.Fill(Shape.Circle(128f, 128f, 128f), new RadialGradient(new(128f, 128f), 128f,
            new ColorStop(0f, Color.White), new ColorStop(0.06f, Color.White), new ColorStop(0.35f, Color.White.WithAlpha(0.55f)),
            new ColorStop(0.7f, Color.White.WithAlpha(0.15f)), new ColorStop(1f, Color.White.WithAlpha(0f))));

    /// <summary>Diagonal bands whose period divides the tile both ways, so tiles meet without a seam.</summary>
    public static void Stripes(Painter p)
    {
        const float period = 32f, halfBand = 7f;
        var band = new Color(0.93f, 0.93f, 0.93f);
        p.FillAll(Color.White);
        for (int y = 0; y < p.Height; y++)
        {
            for (int x = 0; x < p.Width; x++)
            {
                float along = (x + y + 1f) % period;
                float distance = MathF.Abs(along - period * 0.5f) / MathF.Sqrt(2f) - halfBand;
                p.Blend(x, y, band, Math.Clamp(0.5f - distance, 0f, 1f));
            }
        }
    }
}
