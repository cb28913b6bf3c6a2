using System.Runtime.InteropServices;
using Raylib_cs;
using Trapline.Content.Art.Icons;
using Trapline.Engine.Rendering;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Windowing;

/// <summary>
/// The game's painted icon on the window, at every size a desktop picks from, and as a PNG for launchers.
/// (macOS takes its icon from the application bundle and ignores a window's.)
/// </summary>
internal sealed class WindowIcon
{
    private readonly IReadOnlyList<Texture> icons = GameIcon.PaintAll();

    public unsafe void Apply()
    {
        var images = new Image[icons.Count];
        var pinned = new GCHandle[icons.Count];
        try
        {
            for (int i = 0; i < icons.Count; i++)
            {
                pinned[i] = GCHandle.Alloc(icons[i].Pixels, GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)pinned[i].AddrOfPinnedObject(),
                    Width = icons[i].Width,
                    Height = icons[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // GLFW copies the pixels, so they need only live for the call.
            fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var handle in pinned)
                if (handle.IsAllocated) handle.Free();
        }
    }

    /// <summary>Writes the largest icon to <paramref name="path"/>; false (and one log line) when it cannot.</summary>
    public static bool WritePng(string path, DebugLog log)
    {
        try
        {
            PngWriter.Save(GameIcon.PaintFull(), path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The icon could not be written to {path} ({e.Message})");
            return false;
        }
    }
}
