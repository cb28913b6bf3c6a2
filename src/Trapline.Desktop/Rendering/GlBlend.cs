namespace Trapline.Desktop.Rendering;

/// <summary>The OpenGL blend factors and equation rlgl's custom blend modes take as plain numbers.</summary>
internal static class GlBlend
{
    public const int One = 1;
    public const int SrcAlpha = 0x0302;
    public const int OneMinusSrcAlpha = 0x0303;
    public const int Add = 0x8006;
}
