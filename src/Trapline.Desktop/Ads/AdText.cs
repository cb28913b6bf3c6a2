using System.Numerics;
using Raylib_cs;
using Trapline.Desktop.Rendering;

namespace Trapline.Desktop.Ads;

/// <summary>The ad's lettering in the game's font: centred, optionally turned, with an outline and a drop shadow.</summary>
internal sealed unsafe class AdText(DesktopFont font)
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly Rendering.Utf8Buffer utf8 = new();

    public float Width(string text, float size)
    {
        var bytes = utf8.Encode(text);
        fixed (byte* p = bytes) return Raylib.MeasureTextEx(font.Font, (sbyte*)p, size, size * font.SpacingFactor).X;
    }

    /// <summary>Draws <paramref name="text"/> centred on <paramref name="center"/>, turned by <paramref name="degrees"/> about it.</summary>
    public void Centered(string text, Vector2 center, float size, Color color, float outline = 0f, Color outlineColor = default,
        float shadow = 0f, float degrees = 0f)
    {
        var bytes = utf8.Encode(text);
        float spacing = size * font.SpacingFactor;
        fixed (byte* p = bytes)
        {
            var chars = (sbyte*)p;
            var origin = Raylib.MeasureTextEx(font.Font, chars, size, spacing) / 2f;
            if (shadow > 0f)
                Raylib.DrawTextPro(font.Font, chars, center + new Vector2(0f, shadow), origin, degrees, size, spacing, new Color(0, 0, 0, (int)(color.A * 0.35f)));
            if (outline > 0f)
                foreach (var direction in OutlineDirections)
                    Raylib.DrawTextPro(font.Font, chars, center + direction * outline, origin, degrees, size, spacing, outlineColor);
            Raylib.DrawTextPro(font.Font, chars, center, origin, degrees, size, spacing, color);
        }
    }

    /// <summary>Draws <paramref name="text"/> with its left edge at x and its middle at y.</summary>
    public void Left(string text, Vector2 leftMiddle, float size, Color color)
    {
        float width = Width(text, size);
        Centered(text, leftMiddle + new Vector2(width / 2f, 0f), size, color);
    }
}
