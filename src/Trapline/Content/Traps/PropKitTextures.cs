using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;

namespace Trapline.Content.Traps;

/// <summary>Small patterns painted once per process for the props' materials: warning stripes, wood grain, tread plate.</summary>
internal static class PropKitTextures
{
    private const int Size = 64;

    /// <summary>Diagonal bands of two colours, four pairs across a face.</summary>
    public static Texture Stripes(string name, Color a, Color b) => Paint(name, (x, y) =>
    {
        float band = (x + y) / (Size / 4f);
        float edge = band - MathF.Floor(band);
        // A pixel of blend at each border keeps the bands from crawling when the face is small on screen.
        float t = Math.Clamp((MathF.Abs(edge - 0.5f) - 0.25f) * Size / 4f + 0.5f, 0f, 1f);
        return Color.Lerp(a, b, t);
    });

    /// <summary>Warm planks with darker grain lines running along u.</summary>
    public static Texture Wood(string name, Color light, Color dark) => Paint(name, (x, y) =>
    {
        float grain = 0.5f + 0.5f * MathF.Sin(y * 0.9f + 2.2f * MathF.Sin(x * 0.11f + y * 0.05f));
        float plank = y % 16 == 0 ? 0.55f : 0f;
        return Color.Lerp(light, dark, MathF.Max(grain * grain * 0.55f, plank));
    });

    /// <summary>Dark steel with raised diamonds, for plates and slot covers on the course.</summary>
    public static Texture Tread(string name, Color plate, Color raised) => Paint(name, (x, y) =>
    {
        int cx = x % 16, cy = y % 16;
        bool row = (y / 16) % 2 == 0;
        float dx = cx - (row ? 5f : 11f), dy = cy - 8f;
        float d = MathF.Abs(dx * 0.8f + dy * 0.45f) + MathF.Abs(dx * 0.2f - dy * 0.1f) * 3f;
        return d < 2.2f ? raised : plate;
    });

    private static Texture Paint(string name, Func<int, int, Color> pixel)
    {
        var texture = new Texture(name, Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                texture.SetPixel(x, y, pixel(x, y));
        texture.MarkChanged();
        return texture;
    }
}
