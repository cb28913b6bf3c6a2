namespace Trapline.Engine.Services.Advertising;

/// <summary>A banner of one ad unit: once loaded the network keeps it on screen, at its position, until it is destroyed.</summary>
public sealed class BannerAd : Ad
{
    internal BannerAd(IAdNetwork network, string adUnitId, AdSize size, AdPosition position)
        : base(network, AdKind.Banner, adUnitId)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsDestroyed => State == AdState.Destroyed;

    public event EventHandler<EventArgs>? LeavingApplication;

    public void Destroy() => DestroyAd();

    /// <summary>A press on the banner is taking the user out of the game.</summary>
    public void ReportLeavingApplication()
    {
        if (Is(AdState.Loaded)) LeavingApplication?.Invoke(this, EventArgs.Empty);
    }

    private protected override AdState PresentedState => AdState.Loaded;
}
