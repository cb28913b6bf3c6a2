using System.Runtime.InteropServices;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// The C library's heap, which holds Mesa's textures and shader compiler and the window's buffers. glibc keeps the
/// pages of freed blocks for reuse, and the start frees many: the software renderer's shader builds and the
/// portraits' render targets and readbacks.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>
    /// Gives the pages of freed blocks back to the system (glibc's malloc_trim, in every arena); false where there is
    /// no such call (another C library, another system), which then keeps them as before.
    /// </summary>
    public static bool Trim()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            MallocTrim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // Its result only says whether any memory went back, which is no failure either way.
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
