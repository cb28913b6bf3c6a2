using Trapline.Engine.Services.Advertising;

namespace Trapline.Desktop.Ads;

/// <summary>
/// The desktop's ad network: every ad is a house ad for the game itself. A load completes after a short random
/// wait, on a worker thread, as a real network's callbacks do; a share of loads can be made to fail to try the
/// game's failure paths. Shows go to the <see cref="HouseAdOverlay"/>, which raises the rest of the events.
/// </summary>
internal sealed class HouseAdNetwork : IAdNetwork
{
    public const string NoFillMessage = "No fill: the house network had no ad for this request";

    private static readonly TimeSpan MinLoadTime = TimeSpan.FromSeconds(0.3);
    private static readonly TimeSpan MaxLoadTime = TimeSpan.FromSeconds(1.5);

    private readonly HouseAdOverlay overlay;
    private readonly Random random;
    private readonly double failureRate;
    private readonly Func<TimeSpan, Task> wait;

    /// <param name="wait">Waits out a load time; a test may hand in one it completes itself.</param>
    public HouseAdNetwork(HouseAdOverlay overlay, int seed, double failureRate = 0d, Func<TimeSpan, Task>? wait = null)
    {
        this.overlay = overlay;
        random = new Random(seed);
        this.failureRate = failureRate;
        this.wait = wait ?? (delay => Task.Delay(delay));
    }

    // Nothing to set up, and the id is not ours to print.
    public void Initialize(string applicationId)
    {
    }

    public void Load(Ad ad, AdRequest request)
    {
        if (ad is BannerAd banner) overlay.TrackBanner(banner);
        var (delay, fails) = DrawOutcome();
        _ = CompleteAfter(ad, delay, fails);
    }

    public void Show(Ad ad) => overlay.Open(ad);

    public void Destroy(Ad ad) => overlay.Forget(ad);

    /// <summary>The load time, from 0.3 to 1.5 s, and whether this load fails.</summary>
    internal (TimeSpan Delay, bool Fails) DrawOutcome()
    {
        lock (random)
        {
            var delay = MinLoadTime + (MaxLoadTime - MinLoadTime) * random.NextDouble();
            return (delay, random.NextDouble() < failureRate);
        }
    }

    private async Task CompleteAfter(Ad ad, TimeSpan delay, bool fails)
    {
        // Off the game's thread from here on, whatever thread called Load.
        await Task.Yield();
        await wait(delay).ConfigureAwait(false);
        if (fails) ad.ReportFailedToLoad(NoFillMessage);
        else ad.ReportLoaded();
    }
}
