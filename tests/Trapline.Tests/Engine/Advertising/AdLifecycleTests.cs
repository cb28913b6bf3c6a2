/*
 * Checks the life of an ad from load to close or destruction, using a scripted network in place of
 * a real one. The Report methods play the network's part by feeding answers into an ad, the ad
 * raises events only when its state allows, and the tests gather those in a shared list to compare
 * order and number. The network's own lists show which calls got through to it.
 */
using Trapline.Engine.Services.Advertising;

namespace Trapline.Tests.Engine.Advertising;

public sealed class AdLifecycleTests
{
    private readonly ScriptedAdNetwork network = new();
    private readonly AdvertisingSdk sdk;
    private readonly List<string> events = [];

    public AdLifecycleTests() => sdk = new AdvertisingSdk(network);

    private static AdRequest Request() => new AdRequestBuilder().Build();

    [Fact]
    public void OnlyTheFirstAnswerToALoadCounts_AndADestroyedAdRaisesNothing()
    {
        var ad = sdk.CreateInterstitial("unit");
        ad.Loaded += (_, _) => events.Add("loaded");
        ad.FailedToLoad += (_, e) => events.Add("failed: " + e.Message);
        ad.Opening += (_, _) => events.Add("opening");

        // An answer before any load was requested is ignored.
        ad.ReportLoaded();
        Assert.Empty(events);

        ad.Load(Request());
        ad.ReportLoaded();
        // The first answer settles the load, so neither the repeated success nor the late failure
        // raises an event or undoes IsLoaded.
        ad.ReportLoaded();
        ad.ReportFailedToLoad("late");
        Assert.Equal(["loaded"], events);
        Assert.True(ad.IsLoaded);

        // Destroying twice reaches the network once, and the load, show and report that follow are
        // dropped without an event or a network call.
        ad.Destroy();
        ad.Destroy();
        ad.Load(Request());
        ad.Show();
        ad.ReportOpening();
        Assert.Equal(["loaded"], events);
        Assert.Equal([ad], network.Destroyed);
        Assert.Single(network.Loads);
        Assert.Empty(network.Shows);
    }

    [Fact]
    public void AFullScreenAd_ShowsOnceLoaded_AndIsUsedUpByClosing()
    {
        var ad = sdk.CreateRewardedAd("unit");
        ad.FailedToShow += (_, e) => events.Add("failed to show: " + e.Message);
        ad.UserEarnedReward += (_, r) => events.Add($"reward {r.Amount} {r.Type}");
        ad.Closed += (_, _) => events.Add("closed");

        // The first of the two expected failures: nothing has been loaded yet.
        ad.Show();
        ad.Load(Request());
        ad.ReportLoaded();
        ad.Show();
        // The second failure: the show before it used up the loaded ad, so the network sees one
        // show only.
        ad.Show();
        ad.ReportUserEarnedReward(new AdReward("coins", 5));
        ad.ReportClosed();
        // A reward is still passed on after the close, but a second close is not, which gives two
        // rewards and one "closed".
        ad.ReportUserEarnedReward(new AdReward("coins", 5));
        ad.ReportClosed();

        // Networks report the reward before or after the close; both reach the game, which pays once.
        Assert.Equal(["failed to show: " + RewardedAd.NotLoadedMessage, "failed to show: " + RewardedAd.NotLoadedMessage, "reward 5 coins", "closed", "reward 5 coins"], events);
        Assert.Equal([ad], network.Shows);
        Assert.Equal(AdState.Closed, ad.State);
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void ABanner_IsOnScreenWhileLoaded_SoItsOpeningAndClosingComeWithoutAShow()
    {
        var banner = sdk.CreateBanner("unit", AdSize.SmartBanner, AdPosition.Bottom);
        banner.Opening += (_, _) => events.Add("opening");
        banner.LeavingApplication += (_, _) => events.Add("left");
        banner.Closed += (_, _) => events.Add("closed");

        banner.Load(Request());
        // Ignored because the banner is not loaded yet, so "opening" appears once although it is
        // reported twice.
        banner.ReportOpening();
        banner.ReportLoaded();
        banner.ReportOpening();
        banner.ReportLeavingApplication();
        banner.ReportClosed();

        Assert.Equal(["opening", "left", "closed"], events);
        // Unlike a full-screen ad, a banner stays loaded after closing, since closing ends only
        // what its click opened.
        Assert.True(banner.IsLoaded);
    }

    [Fact]
    public void ABuiltRequest_DoesNotChange_WhenTheBuilderGoesOn()
    {
        var builder = new AdRequestBuilder().AddKeyword("game").AddExtra("k", "1");
        var first = builder.Build();
        builder.AddKeyword("more").AddExtra("k", "2").SetGender(AdGender.Female);
        var second = builder.Build();

        Assert.Equal(["game"], first.Keywords);
        Assert.Equal("1", first.Extras["k"]);
        Assert.Equal(AdGender.Unknown, first.Gender);
        Assert.Equal(2, first.Settings.Count);
        Assert.Equal(["game", "more"], second.Keywords);
        Assert.Equal("2", second.Extras["k"]);
        // Settings grows with each builder call: two before the first build and three after it
        // make five, even though the second "k" replaced the first in Extras.
        Assert.Equal(5, second.Settings.Count);
    }
}
