using Trapline.Engine.Services.Advertising;
using Trapline.Engine.Timing;

namespace Trapline.Services;

public sealed partial class AdsManager
{
    /// <summary>The wait before asking again after a failed load, in seconds; it doubles with each failure in a row.</summary>
    public const float FirstRetrySeconds = 2f;

    public const float LongestRetrySeconds = 60f;

    private readonly float[] retryWaits = [FirstRetrySeconds, FirstRetrySeconds, FirstRetrySeconds];

    /// <summary>True when a press of a video button would show a rewarded ad now.</summary>
    public bool RewardedAdReady => CanUseAds && rewardedAd is { IsLoaded: true };

    // A failed load is asked for again after a growing wait, so one bad moment of the network does not leave the
    // game without that kind of ad for the rest of the run.
    private void RetryLoad(AdKind kind, Action request)
    {
        ref float wait = ref retryWaits[(int)kind];
        StartRoutine(RequestAfter(wait, request));
        wait = MathF.Min(wait * 2f, LongestRetrySeconds);
    }

    private void LoadSucceeded(AdKind kind) => retryWaits[(int)kind] = FirstRetrySeconds;

    private static IEnumerator<Wait> RequestAfter(float seconds, Action request)
    {
        yield return Wait.ForSeconds(seconds);
        request();
    }
}
