using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.Sky;

/// <summary>
/// Paints a sky for the inside of the sky sphere: a gradient from zenith to horizon, a sun with its glow and
/// a band of soft clouds above the horizon. Every layer repeats across the width, so the seam does not show.
/// </summary>
internal static class SkyPainter
{
    public const int Width = 512, Height = 256;
    private const float HorizonRow = Height * 0.5f;
    private const int NoisePeriod = 8, ShadeDepth = 16;

    public static void Paint(SkyPalette look, Painter p)
    {
        p.FillAll(new LinearGradient(Vector2.Zero, new Vector2(0f, HorizonRow),
            new ColorStop(0f, look.Zenith), new ColorStop(0.55f, look.Middle), new ColorStop(1f, look.Horizon)));
        // A bright haze just above the horizon gives the scene depth where the sky meets the water.
        p.Fill(Shape.Rect(Width * 0.5f, HorizonRow - 6f, Width + 4f, 44f),
            LinearGradient.Vertical(HorizonRow - 28f, HorizonRow + 2f, Color.White.WithAlpha(0f), Color.Lerp(look.Horizon, Color.White, 0.5f).WithAlpha(0.8f)), 6f);
        PaintSun(look, p);
        PaintClouds(look, p);
    }

    private static void PaintSun(SkyPalette look, Painter p)
    {
        var centre = new Vector2(look.SunAcross * Width, look.SunHeight * Height);
        p.Fill(Shape.Circle(centre, 110f), new RadialGradient(centre, 110f,
            new ColorStop(0f, look.Sun.WithAlpha(0.75f)), new ColorStop(0.25f, look.Sun.WithAlpha(0.3f)), new ColorStop(1f, look.Sun.WithAlpha(0f))));
        p.Fill(Shape.Circle(centre, 15f), Color.Lerp(look.Sun, Color.White, 0.6f), 2.5f);
    }

    private static void PaintClouds(SkyPalette look, Painter p)
    {
        var density = CloudDensity(look);
        var above = new float[Width];
        for (int y = 0; y < (int)HorizonRow; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // Lit from above: the more cloud in the rows just over a pixel, the deeper in shade it sits,
                // so tops stay bright and thick clouds darken towards their bases.
                if (y >= ShadeDepth) above[x] -= density[(y - ShadeDepth) * Width + x];
                float here = density[y * Width + x];
                float shade = Math.Clamp(above[x] / ShadeDepth * 1.4f - 0.15f, 0f, 0.85f);
                above[x] += here;
                if (here > 0f) p.Blend(x, y, Color.Lerp(look.CloudLight, look.CloudShade, shade), here * 0.95f);
            }
        }
    }

    /// <summary>Cloud density for each pixel from the top row down to the horizon.</summary>
    private static float[] CloudDensity(SkyPalette look)
    {
        var noise = new ValueNoise(look.Seed, NoisePeriod);
        const float cellWidth = Width / (float)NoisePeriod, cellHeight = 30f;
        var density = new float[(int)HorizonRow * Width];
        for (int y = 0; y < (int)HorizonRow; y++)
        {
            // Clouds gather in a band over the horizon and thin out towards the zenith and the horizon itself.
            float band = Math.Clamp((y - HorizonRow * 0.22f) / (HorizonRow * 0.3f), 0f, 1f) * Math.Clamp((HorizonRow - 4f - y) / 14f, 0f, 1f);
            if (band <= 0f) continue;
            for (int x = 0; x < Width; x++)
            {
                float t = Math.Clamp((noise.Fractal(x / cellWidth, y / cellHeight, 4) - (1f - look.CloudCover)) * 6f, 0f, 1f);
                density[y * Width + x] = t * t * (3f - 2f * t) * band;
            }
        }
        return density;
    }
}
