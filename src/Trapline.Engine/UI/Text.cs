using Trapline.Engine.Mathematics;

namespace Trapline.Engine.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A line (or lines, split at '\n') of text, laid out inside the widget's rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() => BlocksPointer = false;

    public string Value { get; set; } = "";

    /// <summary>Glyph height in canvas pixels.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>A drop shadow under the glyphs; fully transparent for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>An outline around the glyphs in canvas pixels; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;
}
