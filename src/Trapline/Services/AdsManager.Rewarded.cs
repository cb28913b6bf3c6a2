using Trapline.Engine.Services.Advertising;

namespace Trapline.Services;

public sealed partial class AdsManager
{
    public void RequestRewardedAdFunc() => WhenOnline(CreateAndLoadRewardedAd);

    /// <summary>Shows the rewarded ad if the device is online and one has loaded; the video buttons call it.</summary>
    public void ShowRewardedAdFunc() => WhenOnline(ShowRewardedAd);

    /// <summary>A new rewarded ad; the previous one is dropped, not destroyed, so its closing still arrives.</summary>
    public void CreateAndLoadRewardedAd()
    {
        rewardedAd = Sdk.CreateRewardedAd(Ids.RewardedAdUnitId);
        rewardedAd.Loaded += OnMainThread(HandleRewardedAdLoaded);
        rewardedAd.FailedToLoad += OnMainThread(HandleRewardedAdFailedToLoad);
        rewardedAd.Opening += OnMainThread(HandleRewardedAdOpening);
        rewardedAd.FailedToShow += OnMainThread(HandleRewardedAdFailedToShow);
        rewardedAd.UserEarnedReward += OnMainThread(HandleUserEarnedReward);
        rewardedAd.Closed += OnMainThread(HandleRewardedAdClosed);
        rewardedAd.Load(CreateAdRequest());
    }

    /// <summary>Shows the loaded rewarded ad; without one the purpose stays as it is and nothing pays.</summary>
    public void ShowRewardedAd()
    {
        if (rewardedAd is { IsLoaded: true }) rewardedAd.Show();
        else Log("Rewarded ad is not ready yet");
    }

    public void HandleRewardedAdLoaded(object? sender, EventArgs args)
    {
        Log("HandleRewardedAdLoaded event received");
        LoadSucceeded(AdKind.Rewarded);
    }

    public void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args)
    {
        Log("HandleRewardedAdFailedToLoad event received with message: " + args.Message);
        // Only the current ad is asked for again; a replaced one failing late says nothing about the network now.
        if (ReferenceEquals(sender, rewardedAd)) RetryLoad(AdKind.Rewarded, RequestRewardedAdFunc);
    }

    public void HandleRewardedAdOpening(object? sender, EventArgs args) => Log("HandleRewardedAdOpening event received");

    public void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) =>
        Log("HandleRewardedAdFailedToShow event received with message: " + args.Message);

    public void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        Log("HandleRewardedAdClosed event received");
        RequestRewardedAdFunc();
    }
}
