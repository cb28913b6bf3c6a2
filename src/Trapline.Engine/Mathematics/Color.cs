using System.Globalization;

namespace Trapline.Engine.Mathematics;

/// <summary>A linear RGBA colour with channels from 0 to 1, as the game's widgets and materials use it.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A + (b.A - a.A) * t);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; used by content tables so colours read like a designer wrote them.</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length is not (6 or 8))
            throw new FormatException($"colour \"{hex}\" is not #RRGGBB or #RRGGBBAA");
        byte Channel(int i) => byte.Parse(s.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(Channel(0) / 255f, Channel(1) / 255f, Channel(2) / 255f, s.Length == 8 ? Channel(3) / 255f : 1f);
    }

    public Color Scaled(float factor) => new(R * factor, G * factor, B * factor, A);
}
