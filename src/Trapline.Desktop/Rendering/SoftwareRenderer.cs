namespace Trapline.Desktop.Rendering;

/// <summary>Recognises, by its GL_RENDERER name, an OpenGL that draws on the CPU, where every pixel costs.</summary>
internal static class SoftwareRenderer
{
    // Mesa's llvmpipe, softpipe and classic swrast, Google's SwiftShader, and Windows' fallbacks.
    private static readonly string[] Markers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "gdi generic", "basic render driver"];

    public static bool Matches(string rendererName)
    {
        foreach (var marker in Markers)
            if (rendererName.Contains(marker, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
