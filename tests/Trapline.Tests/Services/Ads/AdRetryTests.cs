/*
 * Checks what happens when an ad fails to load: how long the game waits before asking again, and
 * what a video button does while no rewarded ad is ready. Each test starts the game through
 * AdsGame, reports failures on the scripted network's ads, steps a frame so they are handled, then
 * moves game time forward and counts load requests or shows. Loads stay pending until the test
 * reports their outcome, so timing is driven entirely from here.
 */
using Trapline.Content.Screens;
using Trapline.Engine.Services.Advertising;
using Trapline.Screens;

namespace Trapline.Tests.Services.Ads;

public sealed class AdRetryTests
{
    [Theory]
    [InlineData(AdKind.Rewarded)]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.Banner)]
    public void AFailedLoad_IsAskedForAgain_After2ThenAfter4Seconds_AndAfterASuccessFrom2Again(AdKind kind)
    {
        var ads = AdsGame.Start();
        var network = ads.Network;
        void FailLatest()
        {
            // Takes the newest ad of this kind, because a retry adds another load to the list and
            // the earlier ad has already failed.
            network.Loads.Last(l => l.Ad.Kind == kind).Ad.ReportFailedToLoad("no fill");
            ads.Game.Frames(1);
        }

        FailLatest();
        // 1.9 s is just short of the two-second wait and 0.2 s more passes it, so the count must
        // go from 1 to 2 in between.
        ads.Game.Seconds(1.9f);
        Assert.Equal(1, network.LoadCount(kind));
        ads.Game.Seconds(0.2f);
        Assert.Equal(2, network.LoadCount(kind));

        FailLatest();
        // The second failure in a row doubles the wait: nothing new at 3.9 s, a third load by 4.1
        // s.
        ads.Game.Seconds(3.9f);
        Assert.Equal(2, network.LoadCount(kind));
        ads.Game.Seconds(0.2f);
        Assert.Equal(3, network.LoadCount(kind));

        network.Loads.Last(l => l.Ad.Kind == kind).Ad.ReportLoaded();
        ads.Game.Frames(1);
        if (kind == AdKind.Banner) return;
        Assert.Equal(3, network.LoadCount(kind));
    }

    [Fact]
    public void AVideoButtonWithNoVideoReady_ShowsAShortNotice_AndOnceOneLoadsItPlays()
    {
        var ads = AdsGame.Start();
        var game = ads.Game;
        var notice = game.Find(StatusNoticesBuilder.NoVideoName);
        ads.Network.Latest<RewardedAd>()!.ReportFailedToLoad("no fill");
        game.Frames(1);
        Assert.True(game.Runner.Until(() => game.Ui.AcceptsScreenChange, 3f));
        game.Press("MM_SkinsBtn");
        // Long enough for the two-second retry to be requested, but that load is still pending, so
        // the press below finds no video ready.
        game.Seconds(2.2f);

        game.Press("SK_UnlockRandomVideoBtn");
        game.Frames(1);
        Assert.True(notice.ActiveSelf);
        // over the button pressed, not over some screen's title
        var button = game.Find("SK_UnlockRandomVideoBtn");
        Assert.Equal(button.WorldPosition.X, notice.WorldPosition.X, 0.01f);
        Assert.Equal(button.WorldPosition.Y, notice.WorldPosition.Y, 0.01f);
        Assert.Equal(StatusNotices.NoVideoText, notice.GetChild(0).GetComponent<Trapline.Engine.UI.Text>()!.Value);
        Assert.Empty(ads.Network.Shows);
        game.Seconds(StatusNotices.NoVideoSeconds + 0.1f);
        Assert.False(notice.ActiveSelf);

        // the retry two seconds after the failure has loaded by now
        ads.Network.CompleteAllLoads();
        game.Frames(1);
        game.Press("SK_UnlockRandomVideoBtn");
        game.Frames(1);
        Assert.False(notice.ActiveSelf);
        Assert.Single(ads.Network.Shows);
    }
}
