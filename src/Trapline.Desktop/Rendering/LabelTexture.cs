using Raylib_cs;
using Trapline.Engine.UI;
using Color = Trapline.Engine.Mathematics.Color;

namespace Trapline.Desktop.Rendering;

/// <summary>One label's texture and what it was drawn from, to tell when it must be drawn again.</summary>
internal sealed class LabelTexture : IDisposable
{
    // Textures grow in steps, so a counter that gains a digit keeps its texture.
    private const int Step = 32;

    private string value = "";
    private TextAlign align;
    private Color color, shadow, outline;
    private float outlineWidth;

    private readonly OffscreenPicture picture = new(Step, TextureFilter.Bilinear);

    /// <summary>What the label is drawn into.</summary>
    public RenderTexture2D Target => picture.Target;

    /// <summary>A plain copy of <see cref="Target"/>, which is what frames show (<see cref="OffscreenPicture.Shown"/>).</summary>
    public Texture2D Shown => picture.Shown;

    /// <summary>The font size the texture was drawn at, in window pixels.</summary>
    public float PixelSize { get; private set; }

    /// <summary>Texels around the text's block left for the outline and shadow.</summary>
    public float Margin { get; private set; }

    /// <summary>The share of the texture the label fills, in texels from its top-left.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public long LastShown { get; set; }

    /// <summary>
    /// Whether the texture shows <paramref name="text"/> at <paramref name="pixelSize"/>, give or take the stretch;
    /// the text's own alpha fades the picture and does not count.
    /// </summary>
    public bool Matches(Text text, float pixelSize, float stretch) =>
        picture.IsReady
        && string.Equals(value, text.Value, StringComparison.Ordinal)
        && MathF.Abs(pixelSize - PixelSize) <= PixelSize * stretch
        && align == text.Align
        && outlineWidth == text.OutlineWidth
        && color == text.Color.WithAlpha(1f)
        && shadow == text.ShadowColor
        && outline == text.OutlineColor;

    /// <summary>Makes sure the texture has at least the size asked for; false when the GPU could not make one.</summary>
    public bool Reserve(int width, int height) => picture.Reserve(width, height);

    /// <summary>Copies what was just drawn into <see cref="Target"/> to <see cref="Shown"/>.</summary>
    public void Publish() => picture.Publish();

    public void Remember(Text text, float pixelSize, float margin, int width, int height)
    {
        value = text.Value;
        align = text.Align;
        outlineWidth = text.OutlineWidth;
        color = text.Color.WithAlpha(1f);
        shadow = text.ShadowColor;
        outline = text.OutlineColor;
        PixelSize = pixelSize;
        Margin = margin;
        Width = width;
        Height = height;
    }

    public void Dispose() => picture.Dispose();
}
