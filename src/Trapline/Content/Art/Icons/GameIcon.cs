using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;
using Trapline.Engine.Rendering.Painting;

namespace Trapline.Content.Art.Icons;

/// <summary>
/// The game's own icon, for the window and desktop launchers: a swinging axe over a fleeing runner on a deep navy
/// tile. Painted at 256 pixels and averaged down for the smaller sizes, so small icons keep the same picture.
/// </summary>
public static class GameIcon
{
    public const int FullSize = 256;

    /// <summary>The sizes desktops ask for, largest first.</summary>
    public static readonly int[] Sizes = [256, 128, 64, 48, 32, 16];

    private static readonly Color TileTop = Color.FromHex("#2C3C8C");
    private static readonly Color TileBottom = Color.FromHex("#0C1230");
    private static readonly Color Trail = Color.FromHex("#FFFFFF55");

    /// <summary>The icon at each of <see cref="Sizes"/>, largest first.</summary>
    public static IReadOnlyList<Texture> PaintAll()
    {
        var full = PaintFull();
        var icons = new List<Texture>(Sizes.Length) { full };
        for (int i = 1; i < Sizes.Length; i++) icons.Add(Downsample(full, Sizes[i]));
        return icons;
    }

    public static Texture PaintFull()
    {
        var p = new Painter(FullSize, FullSize);
        var tile = Shape.RoundedRect(128f, 128f, 240f, 240f, 52f).Cached();
        p.Fill(tile, LinearGradient.Vertical(8f, 248f, TileTop, TileBottom));
        p.Fill(Shape.Circle(128f, 96f, 110f) & tile, new RadialGradient(new Vector2(128f, 70f), 120f, Color.White.WithAlpha(0.16f), Color.White.WithAlpha(0f)));
        p.Stroke(tile, 6f, Ink.Outline);

        // The swing's trail, then the axe at the end of it: a handle from the pivot and a steel blade.
        p.Fill(Shape.Arc(128f, 34f, 150f, 40f, 60f, 22f) & tile, Trail, 2f);
        var handle = Shape.Line(128f, 34f, 88f, 148f, 20f);
        // A wedge fanning out from the handle's end, its cutting edge the arc of a circle about that end.
        var blade = (Shape.Polygon(100, 124, 116, 158, 58, 232, 20, 118) & Shape.Circle(106f, 144f, 70f)).Grow(4f);
        Sticker.Backing(p, handle | blade, 8f);
        Sticker.Part(p, handle, Ink.WoodTop, Ink.WoodBottom, 0.2f);
        Sticker.Part(p, blade, Ink.SteelTop, Ink.SteelBottom);
        p.Fill(Shape.Circle(128f, 34f, 16f), Ink.Outline);
        p.Fill(Shape.Circle(128f, 34f, 9f), Ink.GoldTop);

        // A runner in the crowd's red, leaning into a sprint away from the blade.
        var head = Shape.Circle(178f, 146f, 19f);
        var body = Shape.Line(172f, 170f, 160f, 208f, 24f);
        var legs = Shape.Polyline(14f, 150f, 238f, 160f, 206f, 186f, 232f);
        var arm = Shape.Polyline(12f, 196f, 196f, 176f, 180f, 150f, 188f);
        var runner = (head | body | legs | arm).Cached();
        Sticker.Backing(p, runner, 7f);
        Sticker.Part(p, runner, Ink.RedTop, Ink.RedBottom, 0.3f);
        return p.ToTexture("GameIcon");
    }

    /// <summary>Each target pixel is the alpha-weighted average of the source pixels it covers.</summary>
    public static Texture Downsample(Texture source, int size)
    {
        var result = new Texture($"{source.Name}{size}", size, size);
        var from = source.Pixels;
        var to = result.Pixels;
        double scale = source.Width / (double)size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int x0 = (int)(x * scale), x1 = Math.Max(x0 + 1, (int)((x + 1) * scale));
                int y0 = (int)(y * scale), y1 = Math.Max(y0 + 1, (int)((y + 1) * scale));
                double r = 0, g = 0, b = 0, a = 0;
                for (int sy = y0; sy < y1; sy++)
                    for (int sx = x0; sx < x1; sx++)
                    {
                        int i = (sy * source.Width + sx) * 4;
                        double alpha = from[i + 3];
                        r += from[i] * alpha;
                        g += from[i + 1] * alpha;
                        b += from[i + 2] * alpha;
                        a += alpha;
                    }
                int o = (y * size + x) * 4;
                int count = (x1 - x0) * (y1 - y0);
                if (a > 0)
                {
                    to[o] = (byte)Math.Round(r / a);
                    to[o + 1] = (byte)Math.Round(g / a);
                    to[o + 2] = (byte)Math.Round(b / a);
                }
                to[o + 3] = (byte)Math.Round(a / count);
            }
        return result;
    }
}
