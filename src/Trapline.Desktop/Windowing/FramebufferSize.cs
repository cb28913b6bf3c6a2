using System.Runtime.InteropServices;
using Raylib_cs;

namespace Trapline.Desktop.Windowing;

/// <summary>
/// Keeps rlgl's idea of the window's framebuffer size in step with the window. raylib updates it only when a render
/// texture ends, so after a resize or a switch to full screen, code that restores the viewport from it (the 3D pass,
/// off-screen targets) would draw into the old size until then: the picture shifts and squeezes. Raylib-cs does not
/// bind the setters, so they are reached directly.
/// </summary>
internal static partial class FramebufferSize
{
    public static void Follow()
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0) return;
        if (Rlgl.GetFramebufferWidth() != width) SetWidth(width);
        if (Rlgl.GetFramebufferHeight() != height) SetHeight(height);
    }

    [LibraryImport("raylib", EntryPoint = "rlSetFramebufferWidth")]
    private static partial void SetWidth(int width);

    [LibraryImport("raylib", EntryPoint = "rlSetFramebufferHeight")]
    private static partial void SetHeight(int height);
}
