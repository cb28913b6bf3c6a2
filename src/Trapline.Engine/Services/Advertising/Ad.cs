namespace Trapline.Engine.Services.Advertising;

/// <summary>
/// One ad of one ad unit, as the game holds it. The game loads and shows it; the <see cref="IAdNetwork"/> answers
/// through the Report methods, from whatever thread it likes, so the events are raised on that thread too.
/// Reports that do not fit the ad's state (a second load result, anything after <see cref="AdState.Destroyed"/>)
/// are dropped, which is what keeps a destroyed ad quiet.
/// </summary>
public abstract class Ad
{
    private readonly object gate = new();
    private AdState state;
    private AdRequest? request;

    private protected Ad(IAdNetwork network, AdKind kind, string adUnitId)
    {
        Network = network;
        Kind = kind;
        AdUnitId = adUnitId;
    }

    public AdKind Kind { get; }

    public string AdUnitId { get; }

    public AdState State
    {
        get { lock (gate) return state; }
    }

    /// <summary>True once a load has completed and the ad has not been shown or destroyed since.</summary>
    public bool IsLoaded => State == AdState.Loaded;

    /// <summary>The request of the latest load; null before the first.</summary>
    public AdRequest? Request
    {
        get { lock (gate) return request; }
    }

    protected IAdNetwork Network { get; }

    public event EventHandler<EventArgs>? Loaded;

    public event EventHandler<AdErrorEventArgs>? FailedToLoad;

    public event EventHandler<EventArgs>? Opening;

    public event EventHandler<EventArgs>? Closed;

    /// <summary>Asks the network for an ad; the answer comes later as <see cref="Loaded"/> or <see cref="FailedToLoad"/>.</summary>
    public void Load(AdRequest adRequest)
    {
        lock (gate)
        {
            if (state is AdState.Destroyed or AdState.Showing) return;
            state = AdState.Loading;
            request = adRequest;
        }
        Network.Load(this, adRequest);
    }

    public void ReportLoaded()
    {
        if (Move(AdState.Loading, AdState.Loaded)) Loaded?.Invoke(this, EventArgs.Empty);
    }

    public void ReportFailedToLoad(string message)
    {
        if (Move(AdState.Loading, AdState.FailedToLoad)) FailedToLoad?.Invoke(this, new AdErrorEventArgs(message));
    }

    /// <summary>The ad covers the screen: a full-screen ad showing, or a banner opened by a press.</summary>
    public void ReportOpening()
    {
        if (Is(PresentedState)) Opening?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The user has left the ad; a full-screen ad is used up by it.</summary>
    public void ReportClosed()
    {
        bool closed = PresentedState == AdState.Showing ? Move(AdState.Showing, AdState.Closed) : Is(PresentedState);
        if (closed) Closed?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The state in which the ad is on screen: loaded for a banner, showing for a full-screen ad.</summary>
    private protected abstract AdState PresentedState { get; }

    private protected bool Is(AdState expected)
    {
        lock (gate) return state == expected;
    }

    private protected bool Move(AdState from, AdState to)
    {
        lock (gate)
        {
            if (state != from) return false;
            state = to;
            return true;
        }
    }

    /// <summary>Ends the ad for good; the network forgets it and later reports are dropped.</summary>
    private protected void DestroyAd()
    {
        lock (gate)
        {
            if (state == AdState.Destroyed) return;
            state = AdState.Destroyed;
        }
        Network.Destroy(this);
    }

    /// <summary>Hands a loaded full-screen ad to the network to show; false, and nothing shown, if it has not loaded.</summary>
    private protected bool ShowAd()
    {
        if (!Move(AdState.Loaded, AdState.Showing)) return false;
        Network.Show(this);
        return true;
    }
}
