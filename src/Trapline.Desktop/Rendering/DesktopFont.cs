using Raylib_cs;

namespace Trapline.Desktop.Rendering;

/// <summary>The one font every text and label is drawn with; unloaded at exit unless it is raylib's built-in one.</summary>
internal sealed class DesktopFont(Font font, bool owned) : IDisposable
{
    public Font Font { get; } = font;

    /// <summary>Extra space between glyphs, as a share of the font size (raylib adds it after every glyph).</summary>
    public float SpacingFactor { get; } = owned ? 0.01f : 0.1f;

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
