using System.Numerics;
using Raylib_cs;
using Trapline.Desktop.Rendering;

namespace Trapline.Desktop.Ads;

/// <summary>Draws what the house network has on screen, last of all: the banner, then a full-screen card over everything.</summary>
internal sealed class HouseAdRenderer(DesktopFont font)
{
    private readonly HouseAdBannerPainter banner = new(new AdText(font));
    private readonly HouseAdCardPainter card = new(new AdText(font));

    public void Draw(HouseAdOverlay? overlay, Letterbox box)
    {
        if (overlay == null || (overlay.VisibleBanner == null && overlay.Card == null)) return;
        Raylib.BeginMode2D(new Camera2D(new Vector2(box.OffsetX, box.OffsetY), Vector2.Zero, 0f, box.Scale));
        if (overlay.VisibleBanner != null) banner.Draw(overlay.BannerSeconds, box);
        if (overlay.Card is { } shown) card.Draw(shown, box);
        Raylib.EndMode2D();
    }
}
