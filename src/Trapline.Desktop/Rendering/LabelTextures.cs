using System.Numerics;
using Raylib_cs;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// Texts with a shadow or an outline, each drawn once into a texture of its own at window resolution and then shown
/// in a single draw: a software renderer pays for every glyph quad, and an outline is eight copies of the text.
/// A label is drawn again only when its text, font size (beyond a small stretch), alignment or colours change. The
/// texture holds premultiplied colour and is tinted by the text's alpha, so glyphs, outline and shadow fade as one
/// picture instead of the outline showing through the glyphs. Textures not shown for a while are freed.
/// </summary>
internal sealed class LabelTextures(TextDrawer drawer, ScreensShader shader) : IDisposable
{
    // A label shown this much larger or smaller than it was drawn is drawn again (a button's press shrinks it less).
    private const float Stretch = 0.12f;
    private const int LargestSide = 4096;
    private const int UnusedFrames = 300;
    private const int SweepEvery = 120;

    private readonly Dictionary<Text, LabelTexture> labels = new(ReferenceEqualityComparer.Instance);
    private readonly List<Text> unused = [];
    private long frame;

    public int Count => labels.Count;

    /// <summary>Call once a frame, before the screens: frees the textures of labels no longer shown.</summary>
    public void BeginFrame()
    {
        if (++frame % SweepEvery != 0) return;
        foreach (var (text, label) in labels)
            if (frame - label.LastShown > UnusedFrames || text.Node.IsRemoved) unused.Add(text);
        foreach (var text in unused)
        {
            labels[text].Dispose();
            labels.Remove(text);
        }
        unused.Clear();
    }

    /// <summary>Shows <paramref name="text"/> from its texture, drawing it first if needed; false when it is too large for one.</summary>
    public bool TryDraw(Text text, UiRect2D rect, float size, Letterbox box)
    {
        if (!labels.TryGetValue(text, out var label))
        {
            label = new LabelTexture();
            labels.Add(text, label);
        }
        if (!label.Matches(text, size * box.Scale, Stretch) && !Render(label, text, size * box.Scale, rect.NodeScale * box.Scale)) return false;
        label.LastShown = frame;
        Show(label, text, rect, size, box);
        return true;
    }

    public void Dispose()
    {
        foreach (var label in labels.Values) label.Dispose();
        labels.Clear();
    }

    private bool Render(LabelTexture label, Text text, float pixelSize, float outlineScale)
    {
        float reach = text.OutlineWidth * outlineScale;
        float margin = MathF.Ceiling(TextDrawer.LayerMargin(pixelSize, reach)) + 2f;
        var block = drawer.Measure(text.Value, pixelSize);
        int width = (int)MathF.Ceiling(block.X + 2f * margin), height = (int)MathF.Ceiling(block.Y + 2f * margin);
        if (width > LargestSide || height > LargestSide) return false;
        if (!label.Reserve(width, height)) return false;

        using (new OffscreenTarget(label.Target))
        {
            // The label is drawn plain; a veil folded over the screens dims it where it is shown.
            shader.PauseDimming();
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            GlBlend.BeginPremultiplying();
            drawer.DrawBlock(text, new Vector2(margin, margin), block.X, pixelSize, reach, 1f);
            Raylib.EndBlendMode();
        }
        shader.ResumeDimming();
        label.Publish();
        label.Remember(text, pixelSize, margin, width, height);
        return true;
    }

    private void Show(LabelTexture label, Text text, UiRect2D rect, float size, Letterbox box)
    {
        // Drawn at the size it is shown; within the stretch, the texture is scaled rather than drawn anew.
        float unitsPerTexel = size / label.PixelSize;
        float blockWidth = (label.Width - 2f * label.Margin) * unitsPerTexel;
        float blockHeight = (label.Height - 2f * label.Margin) * unitsPerTexel;
        var bounds = rect.Bounds;
        float left = text.Align switch
        {
            TextAlign.Left => bounds.X,
            TextAlign.Right => bounds.X + bounds.Width - blockWidth,
            _ => bounds.X + (bounds.Width - blockWidth) / 2f,
        };
        float top = rect.Center.Y - blockHeight / 2f;
        float margin = label.Margin * unitsPerTexel;
        // On whole window pixels, so a label shown at the size it was drawn stays sharp.
        float x = Snap(left - margin, box.OffsetX, box.Scale), y = Snap(top - margin, box.OffsetY, box.Scale);
        var dest = new Rectangle(x, y, label.Width * unitsPerTexel, label.Height * unitsPerTexel);
        // Render textures are stored bottom row first, so the label, drawn at the top, is in the last rows; a negative
        // height turns it the right way up.
        var source = new Rectangle(0f, label.Shown.Height - label.Height, label.Width, -label.Height);
        byte fade = (byte)Math.Clamp((int)MathF.Round(text.Color.A * 255f), 0, 255);
        shader.BeginBlend(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(label.Shown, source, dest, Vector2.Zero, 0f, new Raylib_cs.Color(fade, fade, fade, fade));
        shader.EndBlend();
    }

    private static float Snap(float units, float offset, float scale) => (MathF.Round(offset + units * scale) - offset) / scale;
}
