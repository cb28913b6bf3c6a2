using Trapline.Engine.Rendering;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// A picture the desktop renders once a window exists and puts into a texture the screens already show (a trap's
/// badge, say): its GPU share runs on the main thread between frames, the rest on a worker, and the result is kept
/// on disk by the <see cref="PortraitCache"/> for the next start.
/// </summary>
internal interface IPortraitRecipe
{
    /// <summary>Names the picture among all portraits and its file in the cache: letters, digits, '-' and '_' only.</summary>
    string Name { get; }

    /// <summary>What the picture depends on besides the game's build (a size, a look); a change draws it anew.</summary>
    string Version { get; }

    /// <summary>The texture that receives the picture; the picture is its size, RGBA, row 0 at the top.</summary>
    Texture Target { get; }

    /// <summary>
    /// Renders what the picture needs (on the main thread, between frames) and returns the rest of the work, which
    /// runs on a worker and returns the target's new pixels. Null, with the reason in the log, when there is nothing
    /// to show: the target keeps what it holds.
    /// </summary>
    Func<byte[]>? Shoot(PortraitStudios studios, DebugLog log);
}
