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
    private const int NoisePeriod = 8, ShadeLift = 5;

    public static void Paint(SkyPalette look, Painter p)
    {
        p.FillAll(new LinearGradient(Vector2.Zero, new Vector2(0f, HorizonRow),
            new ColorStop(0f, look.Zenith), new ColorStop(0.55f, look.Middle), new ColorStop(1f, look.Horizon)));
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
        for (int y = 0; y < (int)HorizonRow; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float here = density[(y + ShadeLift) * Width + x];
                if (here <= 0f) continue;
                // Lit from above: denser cloud just above means this pixel sits in the cloud's shaded underside.
                float shade = Math.Clamp((density[y * Width + x] - here * 0.4f) * 1.6f, 0f, 1f);
                p.Blend(x, y, Color.Lerp(look.CloudLight, look.CloudShade, shade), here * 0.9f);
            }
        }
    }

    /// <summary>Cloud density from <see cref="ShadeLift"/> rows above the top down to the horizon, row by row.</summary>
    private static float[] CloudDensity(SkyPalette look)
    {
        var noise = new ValueNoise(look.Seed, NoisePeriod);
        const float cellWidth = Width / (float)NoisePeriod, cellHeight = 22f;
        int rows = (int)HorizonRow + ShadeLift;
        var density = new float[rows * Width];
        for (int row = 0; row < rows; row++)
        {
            float y = row - ShadeLift;
            // Clouds gather in a band over the horizon and thin out towards the zenith and the horizon itself.
            float band = Math.Clamp((y - HorizonRow * 0.22f) / (HorizonRow * 0.3f), 0f, 1f) * Math.Clamp((HorizonRow - 4f - y) / 14f, 0f, 1f);
            if (band <= 0f) continue;
            for (int x = 0; x < Width; x++)
            {
                float n = noise.Fractal(x / cellWidth, y / cellHeight, 5);
                density[row * Width + x] = Math.Clamp((n - (1f - look.CloudCover)) * 3.2f, 0f, 1f) * band;
            }
        }
        return density;
    }
}
