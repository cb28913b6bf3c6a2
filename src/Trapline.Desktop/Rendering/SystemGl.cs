using System.Runtime.InteropServices;
using Raylib_cs;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// glGetString and glFlush, which raylib does not wrap, looked up in the system's OpenGL library: the first names the
/// renderer. Where there is no such library the renderer has no name and a flush does nothing.
/// </summary>
internal static unsafe class SystemGl
{
    private const uint GlRenderer = 0x1F01;

    private static readonly string[] LibraryNames = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    private static readonly nint Library = Load();
    private static readonly delegate* unmanaged<uint, byte*> GlGetString = (delegate* unmanaged<uint, byte*>)Export("glGetString");
    private static readonly delegate* unmanaged<void> GlFlush = (delegate* unmanaged<void>)Export("glFlush");

    /// <summary>
    /// Draws raylib's batch and hands everything drawn so far to the driver: a software renderer starts rasterising
    /// only then (at the swap, unless asked sooner), on its own threads, while this one goes on.
    /// </summary>
    public static void HandOver()
    {
        Rlgl.DrawRenderBatchActive();
        if (GlFlush != null) GlFlush();
    }

    /// <summary>The current context's GL_RENDERER (for example "llvmpipe (LLVM 15.0.6, 256 bits)"), or "" when unknown.</summary>
    public static string RendererName()
    {
        if (GlGetString == null) return "";
        byte* name = GlGetString(GlRenderer);
        return name == null ? "" : Marshal.PtrToStringUTF8((nint)name) ?? "";
    }

    private static nint Load()
    {
        foreach (var name in LibraryNames)
            if (NativeLibrary.TryLoad(name, out var library)) return library;
        return 0;
    }

    private static nint Export(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;
}
