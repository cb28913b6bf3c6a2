using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;

namespace Trapline.Content.Levels;

/// <summary>The course's colours and its one picture, the finish line's checks; made once and shared by every game.</summary>
internal static class CourseArt
{
    public static readonly Color TileLight = Color.FromHex("#FFF1D6");
    public static readonly Color TileDark = Color.FromHex("#FFD9A0");
    public static readonly Color Apron = Color.FromHex("#E9D8BC");
    public static readonly Color Rail = Color.FromHex("#FF7A45");
    public static readonly Color Line = Color.FromHex("#FFFFFF");
    public static readonly Color MarkerTint = Color.FromHex("#FFB347");
    public static readonly Color Stone = Color.FromHex("#8D8FA8");
    public static readonly Color FinishPost = Color.FromHex("#2E3A59");
    public static readonly Color FinishBanner = Color.FromHex("#FF4757");

    private const int CheckColumns = 12;
    private const int CheckRows = 2;

    private static readonly Lazy<Texture> SharedChecks = new(PaintChecks);

    /// <summary>Black and white squares, two rows across the course.</summary>
    public static Texture Checks => SharedChecks.Value;

    /// <summary>A bright cap for a trap's pedestal, its hue set by the trap's place in the unlock order.</summary>
    public static Color PedestalCap(int order)
    {
        float hue = order * 0.618034f % 1f;
        return FromHsv(hue, 0.65f, 1f);
    }

    private static Texture PaintChecks()
    {
        var texture = new Texture("FinishChecks", CheckColumns, CheckRows) { Smooth = false };
        for (int y = 0; y < CheckRows; y++)
            for (int x = 0; x < CheckColumns; x++)
                texture.SetPixel(x, y, (x + y) % 2 == 0 ? Color.FromHex("#1B1F45") : Color.White);
        return texture;
    }

    private static Color FromHsv(float h, float s, float v)
    {
        float sector = h * 6f;
        int i = (int)sector % 6;
        float f = sector - MathF.Floor(sector);
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
