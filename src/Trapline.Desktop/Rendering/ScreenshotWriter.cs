using Raylib_cs;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Rendering;

/// <summary>Saves the frame just shown to an exact path (raylib's TakeScreenshot would drop the folder).</summary>
internal static class ScreenshotWriter
{
    /// <summary>Call after the swap; true when the file was written.</summary>
    public static bool Save(string path, DebugLog log)
    {
        var image = Raylib.LoadImageFromScreen();
        bool written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (written) log.Info($"Screenshot saved to {path} ({image.Width} x {image.Height})");
        else log.Error($"Screenshot could not be written to {path}");
        return written;
    }
}
