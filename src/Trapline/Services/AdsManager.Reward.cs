using System.Globalization;
using System.Runtime.CompilerServices;
using Trapline.Engine.Services.Advertising;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;
using Trapline.Play;
using Trapline.Progress;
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
                PaySkip(ui);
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

    /// <summary>
    /// On the failed screen the skip moves on into the next level. A reward that comes after the player has left
    /// that screen (gone home while the ad closed) still moves the level on, but changes no screen: starting the
    /// next level from the main menu would leave both showing.
    /// </summary>
    private void PaySkip(AllUIManager ui)
    {
        if (ui.LevelFailed.IsShown)
        {
            ui.StartRoutine(ui.LF_SkipBtnEnum());
            return;
        }
        Host.Settings.SetInt(ProgressKeys.LvlNo, Host.Settings.GetInt(ProgressKeys.LvlNo) + 1);
        ui.UpdateLvlTextFunc();
        Log("Skip reward paid after its screen was left: the level moves on, the screens stay");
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
