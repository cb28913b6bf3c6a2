using System.Numerics;
using Raylib_cs;
using Trapline.Desktop.Rendering;

namespace Trapline.Desktop.Ads;

/// <summary>Draws what the house network has on screen, last of all: the banner, then a full-screen card over everything.</summary>
internal sealed class HouseAdRenderer(DesktopFont font) : IDisposable
{
    private readonly HouseAdBannerPainter banner = new(new AdText(font));
    private readonly HouseAdCardPainter card = new(new AdText(font));

    /// <param name="art">The game's rendered runners and trap, or null to draw the ad's own flat figures.</param>
    public void Draw(HouseAdOverlay? overlay, Letterbox box, HouseAdArt? art = null)
    {
        if (overlay == null || (overlay.VisibleBanner == null && overlay.Card == null)) return;
        Raylib.BeginMode2D(new Camera2D(new Vector2(box.OffsetX, box.OffsetY), Vector2.Zero, 0f, box.Scale));
        if (overlay.VisibleBanner != null) banner.Draw(overlay.BannerSeconds, box);
        if (overlay.Card is { } shown) card.Draw(shown, box, art);
        Raylib.EndMode2D();
    }

    public void Dispose() => banner.Dispose();
}
