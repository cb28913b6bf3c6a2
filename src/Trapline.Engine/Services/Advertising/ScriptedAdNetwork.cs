namespace Trapline.Engine.Services.Advertising;

/// <summary>
/// The headless network: nothing loads or shows by itself. It records every call, and a test decides what the
/// network answers and from which thread: complete or fail loads, play a shown ad through, or raise any report
/// from worker threads. A game without a platform network gets one, so its ads stay quietly unloaded.
/// </summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    private readonly object gate = new();
    private readonly List<string> initializations = [];
    private readonly List<(Ad Ad, AdRequest Request)> loads = [];
    private readonly List<Ad> shows = [];
    private readonly List<Ad> destroyed = [];

    /// <summary>Registers a new scripted network as the host's <see cref="IAdNetwork"/>, and under its own type for tests.</summary>
    public static ScriptedAdNetwork Install(GameHost host)
    {
        var network = new ScriptedAdNetwork();
        host.Services.Add(network);
        host.Services.Add<IAdNetwork>(network);
        return network;
    }

    public IReadOnlyList<string> Initializations
    {
        get { lock (gate) return [.. initializations]; }
    }

    /// <summary>Every load in call order, with its request.</summary>
    public IReadOnlyList<(Ad Ad, AdRequest Request)> Loads
    {
        get { lock (gate) return [.. loads]; }
    }

    public IReadOnlyList<Ad> Shows
    {
        get { lock (gate) return [.. shows]; }
    }

    public IReadOnlyList<Ad> Destroyed
    {
        get { lock (gate) return [.. destroyed]; }
    }

    public int LoadCount(AdKind kind) => Loads.Count(l => l.Ad.Kind == kind);

    public int ShowCount(AdKind kind) => Shows.Count(a => a.Kind == kind);

    /// <summary>The ad of type <typeparamref name="T"/> loaded last, or null if none was.</summary>
    public T? Latest<T>() where T : Ad => Loads.Select(l => l.Ad).OfType<T>().LastOrDefault();

    public void Initialize(string applicationId)
    {
        lock (gate) initializations.Add(applicationId);
    }

    public void Load(Ad ad, AdRequest request)
    {
        lock (gate) loads.Add((ad, request));
    }

    public void Show(Ad ad)
    {
        lock (gate) shows.Add(ad);
    }

    public void Destroy(Ad ad)
    {
        lock (gate) destroyed.Add(ad);
    }

    /// <summary>Completes every load still waiting for an answer, on the calling thread.</summary>
    public void CompleteAllLoads()
    {
        foreach (var (ad, _) in Loads)
            if (ad.State == AdState.Loading) ad.ReportLoaded();
    }

    /// <summary>A shown rewarded ad watched to its end: opening, the reward, closed.</summary>
    public static void WatchToEnd(RewardedAd ad, AdReward reward)
    {
        ad.ReportOpening();
        ad.ReportUserEarnedReward(reward);
        ad.ReportClosed();
    }

    /// <summary>
    /// Runs each report on a thread of its own, all released at the same instant, and waits for them; returns the
    /// managed ids of those threads.
    /// </summary>
    public static IReadOnlyList<int> RaiseFromWorkerThreads(params Action[] reports)
    {
        using var start = new Barrier(reports.Length);
        var ids = new int[reports.Length];
        var threads = new Thread[reports.Length];
        for (int i = 0; i < reports.Length; i++)
        {
            int slot = i;
            threads[i] = new Thread(() =>
            {
                ids[slot] = Environment.CurrentManagedThreadId;
                start.SignalAndWait();
                reports[slot]();
            })
            { IsBackground = true };
            threads[i].Start();
        }
        foreach (var thread in threads) thread.Join();
        return ids;
    }
}
