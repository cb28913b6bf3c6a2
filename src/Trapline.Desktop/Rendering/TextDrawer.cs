using System.Numerics;
using Raylib_cs;
using Trapline.Engine.UI;
using EngineColor = Trapline.Engine.Mathematics.Color;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="Text"/>: its lines centred vertically in the widget's rectangle and aligned across it, with an
/// optional drop shadow and outline. A text with either goes through the <see cref="LabelTextures"/>, drawn once
/// into a texture and then shown in one draw, which also fades it as one piece. Text is copied into a reused UTF-8
/// buffer, so drawing allocates nothing.
/// </summary>
internal sealed unsafe class TextDrawer
{
    public const float LineSpacing = 1.12f;
    private const float ShadowOffset = 0.06f;

    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly DesktopFont font;
    private readonly Utf8Buffer utf8 = new();

    public TextDrawer(DesktopFont font, ScreensShader shader)
    {
        this.font = font;
        Labels = new LabelTextures(this, shader);
    }

    public LabelTextures Labels { get; }

    public void Draw(Text text, UiTransform transform, Letterbox box)
    {
        var value = text.Value;
        if (value.Length == 0 || text.Color.A < ImageDrawer.InvisibleAlpha) return;
        if (!UiRect2D.TryGet(text.Node.GetComponent<UIRect>(), transform, out var rect)) return;
        float size = text.FontSize * rect.NodeScale;
        if (size < 0.5f) return;
        if (HasLayers(text) && Labels.TryDraw(text, rect, size, box)) return;
        var block = Measure(value, size);
        var bounds = rect.Bounds;
        float x = Align(text.Align, bounds.X, bounds.Width, block.X);
        float y = rect.Center.Y - block.Y / 2f;
        DrawBlock(text, new Vector2(x, y), block.X, size, text.OutlineWidth * rect.NodeScale, text.Color.A);
    }

    /// <summary>
    /// Draws one line of text at a window-pixel position, top-left anchored (for the overlay labels), over an outline
    /// of <paramref name="outlineWidth"/> pixels when one is given.
    /// </summary>
    public void DrawPlain(string value, Vector2 topLeft, float size, EngineColor color, EngineColor outline = default, float outlineWidth = 0f)
    {
        var bytes = utf8.Encode(value);
        float spacing = size * font.SpacingFactor;
        fixed (byte* p = bytes)
        {
            if (outlineWidth > 0f && outline.A >= ImageDrawer.InvisibleAlpha)
                foreach (var direction in OutlineDirections)
                    Raylib.DrawTextEx(font.Font, (sbyte*)p, topLeft + direction * outlineWidth, size, spacing, outline.ToRaylib());
            Raylib.DrawTextEx(font.Font, (sbyte*)p, topLeft, size, spacing, color.ToRaylib());
        }
    }

    /// <summary>Whether a text has a shadow or an outline to draw under its glyphs.</summary>
    public static bool HasLayers(Text text) =>
        text.ShadowColor.A >= ImageDrawer.InvisibleAlpha || (text.OutlineWidth > 0f && text.OutlineColor.A >= ImageDrawer.InvisibleAlpha);

    /// <summary>How far the shadow and outline reach past the glyphs, for a text of <paramref name="size"/> with an outline of <paramref name="reach"/>.</summary>
    public static float LayerMargin(float size, float reach) => reach + size * ShadowOffset;

    /// <summary>The width of the widest line and the height of all lines, at <paramref name="size"/>.</summary>
    public Vector2 Measure(string value, float size)
    {
        float spacing = size * font.SpacingFactor;
        float widest = 0f;
        int lines = 0;
        for (int start = 0; start <= value.Length; lines++)
        {
            int end = LineEnd(value, start);
            if (end > start)
            {
                var bytes = utf8.Encode(value.AsSpan(start, end - start));
                fixed (byte* p = bytes) widest = MathF.Max(widest, Raylib.MeasureTextEx(font.Font, (sbyte*)p, size, spacing).X);
            }
            start = end + 1;
        }
        return new Vector2(widest, size + (lines - 1) * size * LineSpacing);
    }

    /// <summary>
    /// Draws the text's lines, each aligned inside a block <paramref name="blockWidth"/> wide whose top-left is
    /// <paramref name="topLeft"/>: shadow, outline, then the glyphs, all at <paramref name="opacity"/> times their own alpha.
    /// </summary>
    public void DrawBlock(Text text, Vector2 topLeft, float blockWidth, float size, float reach, float opacity)
    {
        var value = text.Value;
        float spacing = size * font.SpacingFactor;
        var shadow = text.ShadowColor.ToRaylib(opacity);
        var outline = text.OutlineColor.ToRaylib(opacity);
        var glyphs = text.Color.ToRaylib(opacity / MathF.Max(text.Color.A, ImageDrawer.InvisibleAlpha));
        bool drawShadow = text.ShadowColor.A * opacity >= ImageDrawer.InvisibleAlpha;
        bool drawOutline = text.OutlineWidth > 0f && text.OutlineColor.A * opacity >= ImageDrawer.InvisibleAlpha;
        float y = topLeft.Y;
        for (int start = 0; start <= value.Length;)
        {
            int end = LineEnd(value, start);
            if (end > start)
            {
                var bytes = utf8.Encode(value.AsSpan(start, end - start));
                fixed (byte* p = bytes)
                {
                    var chars = (sbyte*)p;
                    float width = Raylib.MeasureTextEx(font.Font, chars, size, spacing).X;
                    var position = new Vector2(Align(text.Align, topLeft.X, blockWidth, width), y);
                    if (drawShadow)
                        Raylib.DrawTextEx(font.Font, chars, position + new Vector2(size * ShadowOffset, size * ShadowOffset), size, spacing, shadow);
                    if (drawOutline)
                        foreach (var direction in OutlineDirections)
                            Raylib.DrawTextEx(font.Font, chars, position + direction * reach, size, spacing, outline);
                    Raylib.DrawTextEx(font.Font, chars, position, size, spacing, glyphs);
                }
            }
            y += size * LineSpacing;
            start = end + 1;
        }
    }

    private static float Align(TextAlign align, float left, float room, float width) => align switch
    {
        TextAlign.Left => left,
        TextAlign.Right => left + room - width,
        _ => left + (room - width) / 2f,
    };

    private static int LineEnd(string value, int start)
    {
        int end = value.IndexOf('\n', start);
        return end < 0 ? value.Length : end;
    }
}
