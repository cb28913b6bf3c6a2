using System.Runtime.InteropServices;

namespace Trapline.Engine.Storage;

/// <summary>The three C library calls that syncing a folder needs; .NET has no way to open a folder as a file.</summary>
internal static partial class Posix
{
    // O_RDONLY | O_DIRECTORY (0x10000 on x86-64 and arm64 Linux; macOS's 0x100000 is below)
    public static int ReadOnlyDirectory => OperatingSystem.IsMacOS() ? 0x100000 : 0x10000;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    public static partial int Close(int fd);
}
