using Raylib_cs;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// The OpenGL blend factors and equation rlgl's custom blend modes take as plain numbers, and the blend that offscreen
/// pictures (labels, the banner ad) are drawn into their textures with.
/// </summary>
internal static class GlBlend
{
    public const int One = 1;
    public const int SrcAlpha = 0x0302;
    public const int OneMinusSrcAlpha = 0x0303;
    public const int Add = 0x8006;

    /// <summary>
    /// For drawing into a cleared texture: colour blends as usual, but alpha adds up as coverage does, so the texture
    /// ends up premultiplied, to be shown with <see cref="BlendMode.AlphaPremultiply"/>. End with EndBlendMode.
    /// </summary>
    public static void BeginPremultiplying()
    {
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }
}
