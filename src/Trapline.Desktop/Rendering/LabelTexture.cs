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

    /// <summary>What the label is drawn into.</summary>
    public RenderTexture2D Target { get; private set; }

    /// <summary>
    /// A plain copy of <see cref="Target"/>, which is what frames show. Sampling a texture the GPU last drew into
    /// makes a software renderer finish all the frame's drawing so far first; one filled from memory does not.
    /// </summary>
    public Texture2D Shown { get; private set; }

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
        Target.Id != 0
        && string.Equals(value, text.Value, StringComparison.Ordinal)
        && MathF.Abs(pixelSize - PixelSize) <= PixelSize * stretch
        && align == text.Align
        && outlineWidth == text.OutlineWidth
        && color == text.Color.WithAlpha(1f)
        && shadow == text.ShadowColor
        && outline == text.OutlineColor;

    /// <summary>Makes sure the texture has at least the size asked for; false when the GPU could not make one.</summary>
    public bool Reserve(int width, int height)
    {
        if (Target.Id != 0 && Target.Texture.Width >= width && Target.Texture.Height >= height) return true;
        Release();
        var target = Raylib.LoadRenderTexture(RoundUp(width), RoundUp(height));
        if (!Raylib.IsRenderTextureValid(target)) return false;
        var blank = Raylib.GenImageColor(target.Texture.Width, target.Texture.Height, new Raylib_cs.Color(0, 0, 0, 0));
        var shown = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        if (!Raylib.IsTextureValid(shown))
        {
            Raylib.UnloadRenderTexture(target);
            return false;
        }
        Raylib.SetTextureFilter(shown, TextureFilter.Bilinear);
        Target = target;
        Shown = shown;
        return true;
    }

    /// <summary>Copies what was just drawn into <see cref="Target"/> to <see cref="Shown"/>.</summary>
    public unsafe void Publish()
    {
        // Rows stay in the render texture's order (bottom first), so both are shown the same way.
        var image = Raylib.LoadImageFromTexture(Target.Texture);
        if (image.Data == null) return;
        Raylib.UpdateTexture(Shown, image.Data);
        Raylib.UnloadImage(image);
    }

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

    public void Dispose() => Release();

    private void Release()
    {
        if (Target.Id != 0) Raylib.UnloadRenderTexture(Target);
        if (Shown.Id != 0) Raylib.UnloadTexture(Shown);
        Target = default;
        Shown = default;
    }

    private static int RoundUp(int n) => (n + Step - 1) / Step * Step;
}
