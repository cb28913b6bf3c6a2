using System.Globalization;
using System.Runtime.CompilerServices;
using Trapline.Engine.Services.Advertising;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;
using Trapline.Play;
using Trapline.Screens;

namespace Trapline.Services;

public sealed partial class AdsManager
{
    private const int TripleClaimFactor = 3;
    private const int DiamondsPerIcon = 5;
    private const int SkinRewardCounterTarget = 201;
    private const int SkinRewardIcons = 40;
    private const float CounterSeconds = 2f;

    private static readonly object Paid = new();

    // The rewarded ads that have paid. A network may report one view twice, or from two threads; the queue brings
    // both here one after the other, and only the first pays. Weak, so finished ads are not kept alive.
    private readonly ConditionalWeakTable<RewardedAd, object> paidAds = [];

    /// <summary>Pays the watched ad by <see cref="AllUIManager.RewardedAdString"/>, then asks for the next rewarded ad.</summary>
    public void HandleUserEarnedReward(object? sender, AdReward args)
    {
        if (sender is RewardedAd ad && !paidAds.TryAdd(ad, Paid)) return;
        PayByPurpose(Host.Instance<AllUIManager>());
        Log("HandleRewardedAdRewarded event received for " + args.Amount.ToString(CultureInfo.InvariantCulture) + " " + args.Type);
        RequestRewardedAdFunc();
    }

    private void PayByPurpose(AllUIManager ui)
    {
        switch (ui.RewardedAdString)
        {
            case RewardedAdPurpose.Skip:
                ui.LevelFailed.SkipRewarded();
                ui.RewardedAdString = RewardedAdPurpose.None;
                break;
            case RewardedAdPurpose.Claim3x:
                PayTripleClaim(ui);
                break;
            case RewardedAdPurpose.SkinDiamonds:
                ui.earnDiamondsScreen.SetActive(true);
                ui.levelCompletedScreen.SetActive(false);
                StartCounter(ui.eds_DiamondText, SkinRewardCounterTarget);
                StartIcons(CurrentPlayManager(), SkinRewardIcons);
                break;
        }
    }

    private void PayTripleClaim(AllUIManager ui)
    {
        ui.ls_3XClaimBtn.SetActive(false);
        var play = CurrentPlayManager();
        if (play != null) play.tmpDiamond *= TripleClaimFactor;
        ui.earnDiamondsScreen.SetActive(true);
        StartCounter(ui.eds_DiamondText, (play?.tmpDiamond ?? 0) + 1);
        StartIcons(play, (play?.tmpDiamond ?? 0) / DiamondsPerIcon);
    }

    /// <summary>
    /// Counts the label up from 0 with the eased value's whole part. The ease ends just short of its target, so a
    /// target one above the amount stops the label on the amount itself.
    /// </summary>
    private static void StartCounter(Text label, int target)
    {
        label.Value = "0";
        int shown = 0;
        Tween.Value(label.Node, 0f, target, CounterSeconds).SetEase(Ease.EaseOutExpo).OnUpdate(value =>
        {
            int whole = (int)value;
            if (whole == shown) return;
            shown = whole;
            label.Value = whole.ToString(CultureInfo.InvariantCulture);
        });
    }

    // The icons fly from the earned-diamonds screen, each paying as it lands; the chain runs on the play manager.
    private static void StartIcons(GamePlayManager? play, int count) => play?.StartRoutine(play.createEDSDiomandsEnum(count));

    // The level being played, when it belongs to this game (tests run many games in one process).
    private GamePlayManager? CurrentPlayManager() =>
        Host.FindInstance<GamePlayManager>() is { Node: { IsRemoved: false, Scene: { } scene } } play && scene.Host == Host ? play : null;
}
