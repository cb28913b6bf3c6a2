using Trapline.Engine;
using Trapline.Engine.Services.Advertising;

namespace Trapline.Tests.Monkey;

/// <summary>
/// The monkey's phone: an ad network that answers on the game's thread, a few frames after it is asked, so a seeded
/// run repeats exactly. A full-screen ad is a card over the game that pauses it, as a phone does; a rewarded card
/// pays once it has been watched for <see cref="RewardSeconds"/> and closes when the monkey presses its cross (an
/// interstitial's cross only works after <see cref="InterstitialLockSeconds"/>).
/// </summary>
internal sealed class MonkeyPhone(GameHost host) : IAdNetwork
{
    public const string PauseReason = "ad";
    public const float RewardSeconds = 5f;
    public const float InterstitialLockSeconds = 2.5f;
    private const int LoadFrames = 20;

    private static readonly AdReward Reward = new("reward", 1);

    private readonly List<(Ad Ad, int Due)> loading = [];
    private readonly Queue<Ad> waiting = new();
    private int frame;
    private float cardSeconds;
    private bool rewardGiven;

    /// <summary>The full-screen ad on screen, or null.</summary>
    public Ad? Card { get; private set; }

    /// <summary>The rewarded ad whose reward was reported in the last <see cref="Tick"/>, for the watcher.</summary>
    public RewardedAd? JustRewarded { get; private set; }

    public void Initialize(string applicationId)
    {
    }

    public void Load(Ad ad, AdRequest request) => loading.Add((ad, frame + LoadFrames));

    public void Show(Ad ad)
    {
        if (Card == null) Present(ad);
        else waiting.Enqueue(ad);
    }

    public void Destroy(Ad ad)
    {
    }

    /// <summary>Before each frame: answers loads that are due and counts the card's time in real seconds.</summary>
    public void Tick(float seconds)
    {
        frame++;
        JustRewarded = null;
        for (int i = loading.Count - 1; i >= 0; i--)
        {
            if (loading[i].Due > frame) continue;
            var ad = loading[i].Ad;
            loading.RemoveAt(i);
            if (ad.State == AdState.Loading) ad.ReportLoaded();
        }
        if (Card == null) return;
        cardSeconds += seconds;
        if (Card is RewardedAd rewarded && !rewardGiven && cardSeconds >= RewardSeconds)
        {
            rewardGiven = true;
            JustRewarded = rewarded;
            rewarded.ReportUserEarnedReward(Reward);
        }
    }

    /// <summary>A press on the card's cross; false when it cannot close yet.</summary>
    public bool PressClose()
    {
        if (Card == null || (Card is InterstitialAd && cardSeconds < InterstitialLockSeconds)) return false;
        var closed = Card;
        Card = null;
        closed.ReportClosed();
        if (waiting.TryDequeue(out var next)) Present(next);
        else host.Pause.Release(PauseReason);
        return true;
    }

    private void Present(Ad ad)
    {
        Card = ad;
        cardSeconds = 0f;
        rewardGiven = false;
        host.Pause.Hold(PauseReason);
        ad.ReportOpening();
    }
}
