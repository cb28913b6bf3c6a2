using System.Numerics;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// What a see-through veil of one colour over the whole picture does to every pixel under it: a colour c becomes
/// c × (1 − <see cref="Alpha"/>) + <see cref="Color"/>, the veil's colour already multiplied by its alpha.
/// Folded into what is drawn under it, the veil needs no window-sized fill of its own.
/// </summary>
internal readonly record struct Dimming(float Alpha, Vector3 Color)
{
    public static readonly Dimming None = default;

    public bool IsActive => Alpha > 0f;

    /// <summary>A veil of <paramref name="veil"/>, as the GPU blends it: its bytes taken at face value.</summary>
    public static Dimming Of(Raylib_cs.Color veil)
    {
        float alpha = veil.A / 255f;
        return new Dimming(alpha, new Vector3(veil.R, veil.G, veil.B) / 255f * alpha);
    }

    /// <summary>This veil and then <paramref name="over"/> on top of it, as one.</summary>
    public Dimming Then(Dimming over) => new(1f - (1f - Alpha) * (1f - over.Alpha), Color * (1f - over.Alpha) + over.Color);

    /// <summary>
    /// The veil over an opaque <paramref name="colour"/>; one that is see-through is first laid over the opaque
    /// <paramref name="under"/>, so the result is opaque and needs nothing under it dimmed.
    /// </summary>
    public Raylib_cs.Color Over(Raylib_cs.Color colour, Raylib_cs.Color under)
    {
        var rgb = Rgb(colour);
        if (colour.A < 255)
        {
            float a = colour.A / 255f;
            rgb = rgb * a + Rgb(under) * (1f - a);
        }
        var dimmed = rgb * (1f - Alpha) + Color;
        return new Raylib_cs.Color(ToByte(dimmed.X), ToByte(dimmed.Y), ToByte(dimmed.Z), (byte)255);
    }

    private static Vector3 Rgb(Raylib_cs.Color c) => new Vector3(c.R, c.G, c.B) / 255f;

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
