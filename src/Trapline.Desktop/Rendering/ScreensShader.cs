using Raylib_cs;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// The shader the screens, ads and overlay labels are drawn with (<see cref="ShaderSources.ScreensFragment"/>). raylib
/// draws every shape with its 1 x 1 white texture; this points shapes at coordinates far outside it, which any
/// other shader still reads as white (the texel repeats or clamps), so the screens' panels and backdrops, much of
/// the window on some screens, cost a software renderer no texture fetch.
/// </summary>
internal sealed class ScreensShader : IDisposable
{
    private static readonly Rectangle ShapesOutside = new(-4f, -4f, 1f, 1f);

    private Shader shader;

    public ScreensShader()
    {
        var loaded = Raylib.LoadShaderFromMemory(null, ShaderSources.ScreensFragment);
        if (!Raylib.IsShaderValid(loaded)) return;
        shader = loaded;
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetShapesTexture(white, ShapesOutside);
    }

    /// <summary>False when the driver rejected the program; the screens then draw with raylib's default shader.</summary>
    public bool IsValid => shader.Id != 0;

    public void Begin()
    {
        if (IsValid) Raylib.BeginShaderMode(shader);
    }

    public void End()
    {
        if (IsValid) Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(shader);
        shader = default;
    }
}
