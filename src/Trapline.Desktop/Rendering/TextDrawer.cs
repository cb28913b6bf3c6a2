using System.Numerics;
using Raylib_cs;
using Trapline.Engine.UI;
using EngineColor = Trapline.Engine.Mathematics.Color;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="Text"/>: its lines centred vertically in the widget's rectangle and aligned across it, with an
/// optional drop shadow and outline. Text is copied into a reused UTF-8 buffer, so drawing allocates nothing.
/// </summary>
internal sealed unsafe class TextDrawer(DesktopFont font)
{
    private const float LineSpacing = 1.12f;
    private const float ShadowOffset = 0.06f;

    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly Utf8Buffer utf8 = new();

    public void Draw(Text text, UiTransform transform)
    {
        var value = text.Value;
        if (value.Length == 0 || text.Color.A < ImageDrawer.InvisibleAlpha) return;
        if (!UiRect2D.TryGet(text.Node.GetComponent<UIRect>(), transform, out var rect)) return;

        float size = text.FontSize * rect.NodeScale;
        if (size < 0.5f) return;
        int lines = CountLines(value);
        float lineHeight = size * LineSpacing;
        float y = rect.Center.Y - (size + (lines - 1) * lineHeight) / 2f;

        int start = 0;
        for (int line = 0; line < lines; line++)
        {
            int end = value.IndexOf('\n', start);
            if (end < 0) end = value.Length;
            DrawLine(text, value.AsSpan(start, end - start), rect.Bounds, y, size, rect.NodeScale);
            y += lineHeight;
            start = end + 1;
        }
    }

    /// <summary>Draws one line of text at a window-pixel position, top-left anchored (for the overlay labels).</summary>
    public void DrawPlain(string value, Vector2 topLeft, float size, EngineColor color)
    {
        var bytes = utf8.Encode(value);
        fixed (byte* p = bytes) Raylib.DrawTextEx(font.Font, (sbyte*)p, topLeft, size, size * font.SpacingFactor, color.ToRaylib());
    }

    private void DrawLine(Text text, ReadOnlySpan<char> line, Rectangle bounds, float y, float size, float nodeScale)
    {
        if (line.IsEmpty) return;
        var bytes = utf8.Encode(line);
        float spacing = size * font.SpacingFactor;
        fixed (byte* p = bytes)
        {
            var chars = (sbyte*)p;
            float width = Raylib.MeasureTextEx(font.Font, chars, size, spacing).X;
            float x = text.Align switch
            {
                TextAlign.Left => bounds.X,
                TextAlign.Right => bounds.X + bounds.Width - width,
                _ => bounds.X + (bounds.Width - width) / 2f,
            };
            var position = new Vector2(x, y);
            float alpha = text.Color.A;

            if (text.ShadowColor.A * alpha >= ImageDrawer.InvisibleAlpha)
            {
                var shadow = text.ShadowColor.ToRaylib(alpha);
                Raylib.DrawTextEx(font.Font, chars, position + new Vector2(size * ShadowOffset, size * ShadowOffset), size, spacing, shadow);
            }
            if (text.OutlineWidth > 0f && text.OutlineColor.A * alpha >= ImageDrawer.InvisibleAlpha)
            {
                var outline = text.OutlineColor.ToRaylib(alpha);
                float reach = text.OutlineWidth * nodeScale;
                foreach (var direction in OutlineDirections)
                    Raylib.DrawTextEx(font.Font, chars, position + direction * reach, size, spacing, outline);
            }
            Raylib.DrawTextEx(font.Font, chars, position, size, spacing, text.Color.ToRaylib());
        }
    }

    private static int CountLines(string value)
    {
        int lines = 1;
        foreach (char c in value)
            if (c == '\n') lines++;
        return lines;
    }
}
