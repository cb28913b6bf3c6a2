using Trapline.Play;
using Trapline.Progress;
using Trapline.Services;

namespace Trapline.Screens;

/// <summary>What several screens share: the diamond labels, the trap counts, rewarded ads and the level being played.</summary>
public sealed partial class AllUIManager
{
    /// <summary>Writes the stored balance into every diamond label, on every screen.</summary>
    public void DiamondsTextFunc()
    {
        string balance = Host.Settings.GetInt(ProgressKeys.Diamonds).ToString();
        for (int i = 0; i < allDiamondsTextList.Count; i++)
            allDiamondsTextList[i].Value = balance;
    }

    /// <summary>Brings the trap counts (main menu, gallery, new-trap screen) and the gallery's locks in line with the stored trap keys.</summary>
    public void UpdateTrapFunc()
    {
        int unlocked = 0;
        foreach (var key in ProgressKeys.TrapKeys)
            if (Host.Settings.GetInt(key) == 1) unlocked++;

        string counts = TrapGallery.ShowUnlocked(unlocked);
        MainMenu.mm_TrapsText.Value = counts;
        NewTrap.ntu_TitleText.Value = counts;
    }

    // The ad manager pays by RewardedAdString when the network reports the reward; without one in this game no
    // reward ever arrives, which is also what an unavailable advertisement does. A press that finds no ad ready
    // says so on screen rather than doing nothing. A press while a change of screen is under way is dropped: the
    // overlay is still faint for the first frames of its fade-in, and an ad shown then would pay into the screen
    // the change brings up (a reward screen over the next level, a skip of the level being replayed).
    internal void ShowRewardedAd(string purpose)
    {
        if (!AcceptsScreenChange) return;
        RewardedAdString = purpose;
        var ads = Host.FindInstance<AdsManager>();
        if (ads is not { RewardedAdReady: true }) Host.FindInstance<StatusNotices>()?.ShowNoVideo();
        ads?.ShowRewardedAdFunc();
    }

    /// <summary>The current level's play manager, or null while no level scene is up (a level manager goes with its scene).</summary>
    internal GamePlayManager? CurrentPlayManager() =>
        Host.FindInstance<LevelManager>() is { Node.IsRemoved: false } levels ? levels.CurrGamePlayManager : null;
}
