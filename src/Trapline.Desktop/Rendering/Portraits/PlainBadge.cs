using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// The round badge of the painted trap icons without a pictogram. Every step of it is linear in the badge colour,
/// channel by channel, so it is painted twice, in black and in white, and a badge of any colour is the blend of
/// the two at that colour: one painting serves all 24 badges, and tells an icon's colour back from its pixels.
/// </summary>
internal sealed class PlainBadge
{
    public const int Size = 256;

    public static readonly Vector2 Middle = new(Size / 2f, Size / 2f);

    // The painted icons' badge: the disc, its rim, its ramp of light from above the middle, and the ink of the rim.
    private const float Radius = 112f;
    private const float Rim = 7f;
    private static readonly Vector2 RampCentre = new(128f, 84f);
    private const float RampRadius = 150f;

    private static readonly Lazy<PlainBadge> Painted = new(() => new PlainBadge());

    private PlainBadge()
    {
        Dark = Paint(Color.Black);
        Light = Paint(Color.White);
    }

    public static PlainBadge Shared => Painted.Value;

    /// <summary>The dark ink of the rim, also the prop's border.</summary>
    public static Color Ink { get; } = Color.FromHex("#1C1F3A");

    /// <summary>The badge in black.</summary>
    public Painter Dark { get; }

    /// <summary>The badge in white.</summary>
    public Painter Light { get; }

    /// <summary>Paints the badge in <paramref name="color"/> over whatever <paramref name="p"/> holds.</summary>
    public void PaintOver(Painter p, Color color)
    {
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var dark = Dark.GetPixel(x, y);
                if (dark.A <= 0f) continue;
                var light = Light.GetPixel(x, y);
                p.Blend(x, y, new Color(
                    dark.R + (light.R - dark.R) * color.R,
                    dark.G + (light.G - dark.G) * color.G,
                    dark.B + (light.B - dark.B) * color.B), dark.A);
            }
        }
    }

    private static Painter Paint(Color color)
    {
        var p = new Painter(Size, Size);
        var disc = Shape.Circle(Middle, Radius);
        p.Fill(disc.Grow(Rim).Translated(0f, 6f), Ink.WithAlpha(0.35f), 4f);
        p.Fill(disc.Grow(Rim), Ink);
        p.Fill(disc, new RadialGradient(RampCentre, RampRadius, Color.Lerp(color, Color.White, 0.35f), color.Scaled(0.72f)));
        p.Stroke(disc.Grow(-Rim), 5f, Color.White.WithAlpha(0.22f));
        p.InnerShade(disc, 9f, color.Scaled(0.5f).WithAlpha(0.45f), 4f);
        return p;
    }
}
