using Trapline.Engine;
using Trapline.Engine.Services.Advertising;
using Trapline.Engine.Timing;

namespace Trapline.Desktop.Ads;

/// <summary>
/// The desktop's ad network: every ad is a house ad for the game itself. A load completes after a short random
/// wait, as a real network's does; a share of loads can be made to fail to try the game's failure paths. The wait
/// is counted in the game's frames (real, unscaled seconds, which go on under a pause) and the answer comes at the
/// end of the frame that finishes it, so a seeded run and its replay see every ad load on the same frame. Shows go
/// to the <see cref="HouseAdOverlay"/>, which raises the rest of the events.
/// </summary>
internal sealed class HouseAdNetwork : IAdNetwork, IFrameService
{
    public const string NoFillMessage = "No fill: the house network had no ad for this request";

    private static readonly TimeSpan MinLoadTime = TimeSpan.FromSeconds(0.3);
    private static readonly TimeSpan MaxLoadTime = TimeSpan.FromSeconds(1.5);

    private readonly HouseAdOverlay overlay;
    private readonly GameTime time;
    private readonly Random random;
    private readonly double failureRate;
    private readonly TimeSpan? loadTime;
    private readonly List<PendingLoad> pending = [];
    private readonly List<PendingLoad> due = [];

    /// <param name="loadTime">Every load's wait, in place of the random one (tests take 0 for loads done in a frame).</param>
    public HouseAdNetwork(HouseAdOverlay overlay, GameTime time, int seed, double failureRate = 0d, TimeSpan? loadTime = null)
    {
        this.overlay = overlay;
        this.time = time;
        random = new Random(seed);
        this.failureRate = failureRate;
        this.loadTime = loadTime;
    }

    // Nothing to set up, and the id is not ours to print.
    public void Initialize(string applicationId)
    {
    }

    public void Load(Ad ad, AdRequest request)
    {
        if (ad is BannerAd banner) overlay.TrackBanner(banner);
        var (delay, fails) = DrawOutcome();
        lock (pending) pending.Add(new PendingLoad(ad, (loadTime ?? delay).TotalSeconds, fails));
    }

    public void Show(Ad ad) => overlay.Open(ad);

    public void Destroy(Ad ad) => overlay.Forget(ad);

    public void PhysicsStep(float fixedDelta)
    {
    }

    /// <summary>Counts the frame against every load under way and answers those it finishes, in the order they were asked.</summary>
    public void AfterFrame()
    {
        lock (pending)
        {
            int kept = 0;
            for (int i = 0; i < pending.Count; i++)
            {
                var load = pending[i] with { SecondsLeft = pending[i].SecondsLeft - time.UnscaledDeltaTime };
                if (load.SecondsLeft <= 0d) due.Add(load);
                else pending[kept++] = load;
            }
            pending.RemoveRange(kept, pending.Count - kept);
        }
        // Answered outside the lock: a listener may ask for the next ad at once.
        foreach (var load in due)
        {
            if (load.Fails) load.Ad.ReportFailedToLoad(NoFillMessage);
            else load.Ad.ReportLoaded();
        }
        due.Clear();
    }

    /// <summary>The load time, from 0.3 to 1.5 s, and whether this load fails.</summary>
    internal (TimeSpan Delay, bool Fails) DrawOutcome()
    {
        lock (random)
        {
            var delay = MinLoadTime + (MaxLoadTime - MinLoadTime) * random.NextDouble();
            return (delay, random.NextDouble() < failureRate);
        }
    }

    private readonly record struct PendingLoad(Ad Ad, double SecondsLeft, bool Fails);
}
