using Raylib_cs;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// A picture drawn once into a render texture and shown from a plain copy of it, for things that cost a software
/// renderer many draws a frame but change seldom (outlined labels, the banner ad).
/// </summary>
internal sealed class OffscreenPicture : IDisposable
{
    private readonly int step;
    private readonly TextureFilter filter;

    /// <param name="step">Textures grow in steps of this many texels, so a picture that grows a little keeps its texture.</param>
    /// <param name="filter">How <see cref="Shown"/> is sampled.</param>
    public OffscreenPicture(int step, TextureFilter filter)
    {
        this.step = step;
        this.filter = filter;
    }

    /// <summary>What the picture is drawn into.</summary>
    public RenderTexture2D Target { get; private set; }

    /// <summary>
    /// A plain copy of <see cref="Target"/>, which is what frames show. Sampling a texture the GPU last drew into
    /// makes a software renderer finish all the frame's drawing so far first; one filled from memory does not.
    /// </summary>
    public Texture2D Shown { get; private set; }

    public bool IsReady => Target.Id != 0;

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
        Raylib.SetTextureFilter(shown, filter);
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

    public void Dispose() => Release();

    private void Release()
    {
        if (Target.Id != 0) Raylib.UnloadRenderTexture(Target);
        if (Shown.Id != 0) Raylib.UnloadTexture(Shown);
        Target = default;
        Shown = default;
    }

    private int RoundUp(int n) => (n + step - 1) / step * step;
}
