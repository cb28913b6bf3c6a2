using System.Numerics;
using Raylib_cs;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// The shader the screens, ads and overlay labels are drawn with (<see cref="ShaderSources.ScreensFragment"/>). raylib
/// draws every shape with its 1 x 1 white texture; this points shapes at coordinates far outside it, which any
/// other shader still reads as white (the texel repeats or clamps), so the screens' panels and backdrops, much of
/// the window on some screens, cost a software renderer no texture fetch.
/// </summary>
/// <remarks>
/// What is drawn under a folded veil (<see cref="FoldedVeils"/>) goes through a second program that also dims it,
/// inside the letterbox only. How the veil's colour goes in depends on the blend: tinting the source is exact for
/// ordinary alpha blending, a premultiplied source takes the veil's colour in proportion to its alpha, and an
/// additive one only fades, since the colour under it already carries the veil. Blend changes in the screens
/// therefore go through <see cref="BeginBlend"/> and <see cref="EndBlend"/>.
/// </remarks>
internal sealed class ScreensShader : IDisposable
{
    private static readonly Rectangle ShapesOutside = new(-4f, -4f, 1f, 1f);
    private static readonly Vector4 Everywhere = new(-1e9f, -1e9f, 1e9f, 1e9f);

    private int veilAlpha = -1, veilColor = -1, veilByAlpha = -1, veilRect = -1;
    private bool underVeilTried;
    private Shader shader;
    private Shader underVeil;
    private Dimming dimming;
    private BlendMode blend = BlendMode.Alpha;
    private bool paused;

    public ScreensShader()
    {
        var loaded = Raylib.LoadShaderFromMemory(null, ShaderSources.ScreensFragment);
        if (!Raylib.IsShaderValid(loaded)) return;
        shader = loaded;
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetShapesTexture(white, ShapesOutside);
    }

    /// <summary>Builds the program that dims, once (later than the first frame, which need not wait for it); true once done.</summary>
    public bool PrepareDimming()
    {
        if (underVeilTried || !IsValid) return true;
        underVeilTried = true;
        var dimmed = Raylib.LoadShaderFromMemory(null, ShaderSources.UnderVeil(ShaderSources.ScreensFragment));
        if (!Raylib.IsShaderValid(dimmed)) return true;
        underVeil = dimmed;
        veilAlpha = Raylib.GetShaderLocation(underVeil, "veilAlpha");
        veilColor = Raylib.GetShaderLocation(underVeil, "veilColor");
        veilByAlpha = Raylib.GetShaderLocation(underVeil, "veilByAlpha");
        veilRect = Raylib.GetShaderLocation(underVeil, "veilRect");
        return true;
    }

    /// <summary>False when the driver rejected the program; the screens then draw with raylib's default shader.</summary>
    public bool IsValid => shader.Id != 0;

    /// <summary>Whether it can dim what it draws, so a veil may be folded instead of drawn.</summary>
    public bool CanDim => IsValid && underVeil.Id != 0 && veilAlpha >= 0 && veilColor >= 0 && veilByAlpha >= 0 && veilRect >= 0;

    public void Begin()
    {
        if (IsValid) Raylib.BeginShaderMode(shader);
    }

    public void End()
    {
        Dim(Dimming.None);
        if (IsValid) Raylib.EndShaderMode();
    }

    /// <summary>
    /// Where the coming dimming applies: the letterbox, or the whole window when the letterbox leaves no bars
    /// (window pixels, top-left origin).
    /// </summary>
    public void DimWithin(Letterbox box, bool boxFillsWindow)
    {
        if (!CanDim) return;
        var area = Everywhere;
        if (!boxFillsWindow)
        {
            // gl_FragCoord counts framebuffer pixels from the bottom-left.
            float k = Rlgl.GetFramebufferWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
            float height = Rlgl.GetFramebufferHeight();
            area = new Vector4(box.OffsetX * k, height - (box.OffsetY + box.Height) * k, (box.OffsetX + box.Width) * k, height - box.OffsetY * k);
        }
        Raylib.SetShaderValue(underVeil, veilRect, area, ShaderUniformDataType.Vec4);
    }

    /// <summary>Dims what is drawn from now on by <paramref name="next"/> (<see cref="Dimming.None"/>: not at all).</summary>
    public void Dim(Dimming next)
    {
        if (!CanDim || next == dimming) return;
        dimming = next;
        if (!paused) Use();
    }

    public void BeginBlend(BlendMode mode)
    {
        Raylib.BeginBlendMode(mode);
        ChangeBlend(mode);
    }

    public void EndBlend()
    {
        Raylib.EndBlendMode();
        ChangeBlend(BlendMode.Alpha);
    }

    /// <summary>No dimming until <see cref="ResumeDimming"/>, for drawing into a texture in the middle of the screens.</summary>
    public void PauseDimming()
    {
        if (paused) return;
        paused = true;
        if (dimming.IsActive) Raylib.BeginShaderMode(shader);
    }

    public void ResumeDimming()
    {
        if (!paused) return;
        paused = false;
        if (dimming.IsActive) Use();
    }

    public void Dispose()
    {
        if (underVeil.Id != 0) Raylib.UnloadShader(underVeil);
        if (IsValid) Raylib.UnloadShader(shader);
        shader = default;
        underVeil = default;
    }

    /// <summary>Switches to the program the current dimming needs (switching flushes what was drawn before).</summary>
    private void Use()
    {
        if (!dimming.IsActive)
        {
            Raylib.BeginShaderMode(shader);
            return;
        }
        // The batch drawn so far must go out under the old values before they change.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(underVeil);
        Upload();
    }

    private void ChangeBlend(BlendMode mode)
    {
        if (mode == blend) return;
        // BeginBlendMode has flushed what was drawn under the old blend.
        blend = mode;
        if (dimming.IsActive && !paused) Upload();
    }

    private void Upload()
    {
        Raylib.SetShaderValue(underVeil, veilAlpha, dimming.Alpha, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(underVeil, veilColor, blend == BlendMode.Additive ? Vector3.Zero : dimming.Color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(underVeil, veilByAlpha, blend == BlendMode.AlphaPremultiply ? 1f : 0f, ShaderUniformDataType.Float);
    }
}
