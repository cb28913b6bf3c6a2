using System.Numerics;
using Trapline.Engine;
using Trapline.Engine.Services.Advertising;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Ads;

/// <summary>
/// What the house network has on screen, on the game's thread: the loaded banner and the full-screen card, with
/// the ads they answer for. Full-screen ads asked for while one is up wait their turn. While a card is up, every
/// pointer press belongs to it; the banner takes the presses inside its strip. Time passes for the cards in the
/// game's frame, in real (unscaled) seconds. As a phone does for a full-screen ad, the game is paused while a card
/// is up: what the ad pays plays out once it closes.
/// </summary>
internal sealed class HouseAdOverlay(GameTime time, GamePause pause) : IFrameService, IInputOverlay
{
    /// <summary>The pause reason held while a card is up.</summary>
    public const string PauseReason = "ad";

    public static readonly AdReward HouseReward = new("reward", 1);

    private readonly Queue<Ad> waiting = new();
    private BannerAd? banner;

    public HouseAdCard? Card { get; private set; }

    /// <summary>The banner once its load has completed, until it is destroyed.</summary>
    public BannerAd? VisibleBanner => banner is { IsLoaded: true } ? banner : null;

    /// <summary>Seconds the banner has been visible, for its entrance.</summary>
    public float BannerSeconds { get; private set; }

    public bool CapturesInput => Card != null;

    public void TrackBanner(BannerAd ad)
    {
        banner = ad;
        BannerSeconds = 0f;
    }

    public void Forget(Ad ad)
    {
        if (ReferenceEquals(ad, banner)) banner = null;
    }

    /// <summary>Puts a full-screen ad up now, or after the one that is up.</summary>
    public void Open(Ad ad)
    {
        if (Card == null) Present(ad);
        else waiting.Enqueue(ad);
    }

    /// <summary>True when the press at <paramref name="canvasPoint"/> (centre origin, +y up) went to an ad, not the game.</summary>
    public bool TakePointerPress(Vector2 canvasPoint)
    {
        var point = Canvas.ToTopLeft(canvasPoint);
        if (Card is { } card)
        {
            if (HouseAdLayout.CloseHit.Contains(point)) card.PressClose();
            return true;
        }
        return VisibleBanner != null && HouseAdLayout.Banner.Contains(point);
    }

    /// <summary>A back key on the card: the same as its close button, which does nothing until the card may close.</summary>
    public void PressClose() => Card?.PressClose();

    /// <summary>While a card is up every key is its own: a back key closes it, and the rest must not reach the game under it.</summary>
    public bool TakeKey(Key key)
    {
        if (Card == null) return false;
        if (key is Key.Escape or Key.GamepadB) PressClose();
        return true;
    }

    public void PhysicsStep(float fixedDelta)
    {
    }

    public void AfterFrame()
    {
        float seconds = time.UnscaledDeltaTime;
        if (VisibleBanner != null) BannerSeconds += seconds;
        Card?.Advance(seconds);
    }

    private void Present(Ad ad)
    {
        var rewarded = ad as RewardedAd;
        Card = new HouseAdCard(rewarded != null, () => rewarded?.ReportUserEarnedReward(HouseReward), () => Dismiss(ad));
        pause.Hold(PauseReason);
        ad.ReportOpening();
    }

    private void Dismiss(Ad ad)
    {
        Card = null;
        ad.ReportClosed();
        if (waiting.TryDequeue(out var next)) Present(next);
        else pause.Release(PauseReason);
    }
}
