/*
 * Tests when and how the house ad network answers ad loads. Time moves only through Frame, which
 * begins a frame on the shared GameTime and then lets the network count it, so a load stays
 * pending until enough frames have run. The networks are seeded alike, which makes delays and
 * failures repeatable.
 */
using Trapline.Desktop.Ads;
using Trapline.Engine;
using Trapline.Engine.Services.Advertising;
using Trapline.Engine.Timing;

namespace Trapline.Tests.Desktop.Ads;

public sealed class HouseAdNetworkTests
{
    private readonly GameTime time = new();
    private readonly HouseAdOverlay overlay;

    public HouseAdNetworkTests() => overlay = new HouseAdOverlay(time, new GamePause());

    /// <summary>
    /// The fixed seed makes two networks from this helper draw the same outcomes in the same order.
    /// </summary>
    private HouseAdNetwork Network(double failureRate = 0d) => new(overlay, time, seed: 5, failureRate);

    /// <summary>One frame of <paramref name="seconds"/> as the game would run it; the network counts it at the frame's end.</summary>
    private void Frame(HouseAdNetwork network, float seconds)
    {
        // The clock must begin its frame before the network counts it, or the network would read
        // the previous frame's length.
        time.BeginFrame(seconds, paused: false);
        network.AfterFrame();
    }

    [Fact]
    public void ALoad_WaitsItsShortRandomTimeInGameFrames_ThenAnswersOnTheGamesThreadInThatFrame()
    {
        var network = Network();
        var sdk = new AdvertisingSdk(network);
        var ad = sdk.CreateInterstitial("i");
        // Stays 0 if the event is never raised, which the last assertion then catches.
        int raisedOn = 0;
        ad.Loaded += (_, _) => raisedOn = Environment.CurrentManagedThreadId;
        // A twin network with the same seed foretells the delay without using up a draw from the
        // one under test.
        var expected = Network().DrawOutcome().Delay.TotalSeconds;

        ad.Load(new AdRequestBuilder().Build());
        int frames = 0;
        // The cap of 200 frames is 2 seconds, beyond the longest delay of 1.5, so a load that
        // never answers fails the test and doesn't hang it.
        while (!ad.IsLoaded && frames < 200)
        {
            Frame(network, 0.01f);
            frames++;
        }

        Assert.InRange(expected, 0.3, 1.5);
        // A delay of 0.734 seconds would need 74 frames of 0.01. One frame either way is allowed
        // because the steps are added up with rounding.
        Assert.Equal((int)Math.Ceiling(expected / 0.01), frames, tolerance: 1);
        Assert.Equal(Environment.CurrentManagedThreadId, raisedOn);
    }

    [Theory]
    [InlineData(0d, 0)]
    [InlineData(1d, 20)]
    public void TheFailureRate_DecidesHowManyLoadsFail(double failureRate, int failures)
    {
        var network = Network(failureRate);
        var sdk = new AdvertisingSdk(network);
        var ads = Enumerable.Range(0, 20).Select(_ => sdk.CreateRewardedAd("r")).ToArray();
        foreach (var ad in ads) ad.Load(new AdRequestBuilder().Build());

        // A single frame as long as the longest delay brings all twenty answers due at once.
        Frame(network, 1.5f);

        // Checked first, because ads still loading would also give the zero failures that the
        // first case expects.
        Assert.All(ads, a => Assert.NotEqual(AdState.Loading, a.State));
        Assert.Equal(failures, ads.Count(a => a.State == AdState.FailedToLoad));
    }

    [Fact]
    public void LoadTimes_SpreadOverTheirWholeRange()
    {
        var network = Network();
        var delays = Enumerable.Range(0, 400).Select(_ => network.DrawOutcome().Delay.TotalSeconds).ToArray();

        Assert.All(delays, d => Assert.InRange(d, 0.3, 1.5));
        // The range check alone would pass if the delays were all equal; this asks for draws
        // within 0.1 seconds of both ends.
        Assert.True(delays.Min() < 0.4 && delays.Max() > 1.4);
    }
}
