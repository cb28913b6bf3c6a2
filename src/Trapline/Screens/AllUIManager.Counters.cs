using Trapline.Engine.Timing;
using Trapline.Progress;
using Trapline.Services;

namespace Trapline.Screens;

/// <summary>Labels kept in step with the store, the level-completed celebration, and the two level-end reward buttons.</summary>
public sealed partial class AllUIManager
{
    private const float CelebrationMinGap = 0.5f;
    private const float CelebrationMaxGap = 2f;

    /// <summary>Writes the stored balance into every diamond label, on every screen.</summary>
    public void DiamondsTextFunc()
    {
        string balance = Host.Settings.GetInt(ProgressKeys.Diamonds).ToString();
        for (int i = 0; i < allDiamondsTextList.Count; i++)
            allDiamondsTextList[i].Value = balance;
    }

    public void UpdateLvlTextFunc() => mm_LvlText.Value = "LEVEL " + (Host.Settings.GetInt(ProgressKeys.LvlNo) + 1);

    /// <summary>Switches the celebration effects on one after another; the level scene's next build switches them off.</summary>
    public IEnumerator<Wait> LSParticleEnum()
    {
        for (int i = 0; i < LSParticleList.Count; i++)
        {
            LSParticleList[i].SetActive(true);
            yield return Wait.ForSeconds(Host.Random.Range(CelebrationMinGap, CelebrationMaxGap));
        }
    }

    public void LS_3XClaimBtnFunc()
    {
        RewardedAdString = RewardedAdPurpose.Claim3x;
        ShowRewardedAd();
    }

    public void LF_SkipBtnFunc()
    {
        ShowRewardedAd();
        RewardedAdString = RewardedAdPurpose.Skip;
    }

    // The ad manager pays by RewardedAdString when the network reports the reward; without one in this game no
    // reward ever arrives, which is also what an unavailable advertisement does.
    private void ShowRewardedAd() => Host.FindInstance<AdsManager>()?.ShowRewardedAdFunc();
}
