using Trapline.Progress;
using Trapline.Services;

namespace Trapline.Screens;

/// <summary>The diamond labels on every screen, and the rewarded advertisements that several screens ask for.</summary>
public sealed partial class AllUIManager
{
    /// <summary>Writes the stored balance into every diamond label, on every screen.</summary>
    public void DiamondsTextFunc()
    {
        string balance = Host.Settings.GetInt(ProgressKeys.Diamonds).ToString();
        for (int i = 0; i < allDiamondsTextList.Count; i++)
            allDiamondsTextList[i].Value = balance;
    }

    // The ad manager pays by RewardedAdString when the network reports the reward; without one in this game no
    // reward ever arrives, which is also what an unavailable advertisement does.
    internal void ShowRewardedAd() => Host.FindInstance<AdsManager>()?.ShowRewardedAdFunc();
}
