using System.Numerics;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Ads;

/// <summary>
/// Where the house ads sit on the 1080 × 1920 canvas, shared by the drawing and the press test so they agree. The
/// banner is the network's smart-banner height for a phone of this width, below the lowest buttons of the screens.
/// </summary>
internal static class HouseAdLayout
{
    public const float BannerHeight = 100f;
    public const float CloseRadius = 46f;

    // A finger is bigger than the drawn cross.
    private const float CloseHitSize = 132f;

    public static readonly AdBox Screen = new(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    public static readonly AdBox Banner = new(0f, Canvas.ReferenceHeight - BannerHeight, Canvas.ReferenceWidth, BannerHeight);

    public static readonly AdBox Card = new(80f, 230f, 920f, 1440f);

    /// <summary>The picture part of the card, above its white panel.</summary>
    public static readonly AdBox Hero = Card with { Height = 780f };

    public static readonly Vector2 CloseCenter = new(Card.Right - 72f, Card.Y + 72f);

    public static readonly AdBox CloseHit = AdBox.Around(CloseCenter, CloseHitSize, CloseHitSize);

    public static readonly AdBox CallToAction = AdBox.Around(new Vector2(Card.Center.X, Card.Bottom - 225f), 640f, 170f);

    public static readonly AdBox BannerCallToAction = AdBox.Around(new Vector2(Banner.Right - 120f, Banner.Center.Y), 190f, 66f);
}
