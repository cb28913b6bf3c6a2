using System.Runtime.InteropServices;
using Raylib_cs;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// The two OpenGL calls raylib does not wrap, looked up in the system's OpenGL library: glFinish, to time a pass with
/// its pixels (drivers, Mesa's software one included, rasterise after the draw calls return), and glGetString, to
/// name the renderer. Where there is no such library, finishing does nothing and the renderer has no name.
/// </summary>
internal static unsafe class SystemGl
{
    private const uint GlRenderer = 0x1F01;

    private static readonly string[] LibraryNames = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    private static readonly nint Library = Load();
    private static readonly delegate* unmanaged<void> GlFinish = (delegate* unmanaged<void>)Export("glFinish");
    private static readonly delegate* unmanaged<uint, byte*> GlGetString = (delegate* unmanaged<uint, byte*>)Export("glGetString");

    public static bool CanFinish => GlFinish != null;

    /// <summary>Waits until everything drawn so far is on the frame buffer.</summary>
    public static void Finish()
    {
        // rlgl still holds its own batch of 2D quads and lines until it is flushed.
        Rlgl.DrawRenderBatchActive();
        if (GlFinish != null) GlFinish();
    }

    /// <summary>The current context's GL_RENDERER (for example "llvmpipe (LLVM 15.0.6, 256 bits)"), or "" when unknown.</summary>
    public static string RendererName() => GlGetString == null ? "" : Marshal.PtrToStringUTF8((nint)GlGetString(GlRenderer)) ?? "";

    private static nint Load()
    {
        foreach (var name in LibraryNames)
            if (NativeLibrary.TryLoad(name, out var library)) return library;
        return 0;
    }

    private static nint Export(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;
}
