using Trapline.Desktop.Ads;
using Trapline.Engine;
using Trapline.Engine.Services.Advertising;
using Trapline.Engine.Timing;

namespace Trapline.Tests.Desktop.Ads;

public sealed class HouseAdNetworkTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly HouseAdOverlay overlay = new(new GameTime(), new GamePause());
    private readonly List<TimeSpan> waits = [];

    private HouseAdNetwork Network(double failureRate = 0d) => new(overlay, seed: 5, failureRate, delay =>
    {
        lock (waits) waits.Add(delay);
        return Task.CompletedTask;
    });

    [Fact]
    public void ALoad_WaitsAShortRandomTime_ThenCompletesOnAWorkerThread()
    {
        var sdk = new AdvertisingSdk(Network());
        var ad = sdk.CreateInterstitial("i");
        int raisedOn = 0;
        using var loaded = new ManualResetEventSlim();
        ad.Loaded += (_, _) =>
        {
            raisedOn = Environment.CurrentManagedThreadId;
            loaded.Set();
        };

        ad.Load(new AdRequestBuilder().Build());

        Assert.True(loaded.Wait(Patience));
        Assert.NotEqual(Environment.CurrentManagedThreadId, raisedOn);
        Assert.True(ad.IsLoaded);
        Assert.InRange(Assert.Single(waits).TotalSeconds, 0.3, 1.5);
    }

    [Theory]
    [InlineData(0d, 0)]
    [InlineData(1d, 20)]
    public void TheFailureRate_DecidesHowManyLoadsFail(double failureRate, int failures)
    {
        var sdk = new AdvertisingSdk(Network(failureRate));
        var ads = Enumerable.Range(0, 20).Select(_ => sdk.CreateRewardedAd("r")).ToArray();
        foreach (var ad in ads) ad.Load(new AdRequestBuilder().Build());

        Assert.True(SpinWait.SpinUntil(() => ads.All(a => a.State != AdState.Loading), Patience));
        Assert.Equal(failures, ads.Count(a => a.State == AdState.FailedToLoad));
    }

    [Fact]
    public void LoadTimes_SpreadOverTheirWholeRange()
    {
        var network = Network();
        var delays = Enumerable.Range(0, 400).Select(_ => network.DrawOutcome().Delay.TotalSeconds).ToArray();

        Assert.All(delays, d => Assert.InRange(d, 0.3, 1.5));
        Assert.True(delays.Min() < 0.4 && delays.Max() > 1.4);
    }
}
