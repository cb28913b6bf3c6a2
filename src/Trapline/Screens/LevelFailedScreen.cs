using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;
using Trapline.Progress;

namespace Trapline.Screens;

/// <summary>
/// The level-failed screen, over the in-level screen: how far the crowd was thinned (written by the play manager),
/// then Retry, Home, or Skip once a rewarded advertisement has paid for it.
/// </summary>
public sealed class LevelFailedScreen : GameScreen
{
    public Image lf_ProgressBar { get; internal set; } = null!;

    public SceneObject lf_KillBG { get; internal set; } = null!;

    public Text lf_KillText { get; internal set; } = null!;

    public Text lf_CurrLvlText { get; internal set; } = null!;

    public Text lf_NextLvlText { get; internal set; } = null!;

    public void LF_RetryBtnFunc() => Stack.StartScreenChange(LF_RetryBtnEnum());

    public void LF_HomeBtnFunc() => Stack.StartScreenChange(LF_HomeBtnEnum());

    public void LF_SkipBtnFunc()
    {
        Ui.ShowRewardedAd(RewardedAdPurpose.Skip);
    }

    public IEnumerator<Wait> LF_RetryBtnEnum() => Stack.BehindLoading(PlayAgain);

    /// <summary>The skip routine; the ad manager starts it once a "Skip" reward has paid.</summary>
    public IEnumerator<Wait> LF_SkipBtnEnum() => Stack.BehindLoading(PlayAgain, before: SkipLevel);

    /// <summary>
    /// The "Skip" reward has paid: on to the next level once any change of screen under way is over. A reward that
    /// finds the player gone from this screen by then (home while the ad closed) still moves the level on, but changes
    /// no screen: starting the next level from the main menu would leave both showing.
    /// </summary>
    public void SkipRewarded() => Stack.QueueScreenChange(() => IsShown ? LF_SkipBtnEnum() : SkipInPlace());

    private IEnumerator<Wait> SkipInPlace()
    {
        SkipLevel();
        Host.Log.Info("Skip reward paid after its screen was left: the level moves on, the screens stay");
        yield break;
    }

    private void SkipLevel()
    {
        Host.Settings.SetInt(ProgressKeys.LvlNo, Host.Settings.GetInt(ProgressKeys.LvlNo) + 1);
        Ui.UpdateLvlTextFunc();
    }

    public IEnumerator<Wait> LF_HomeBtnEnum() => Stack.BehindLoading(() => Stack.ReturnHome(this));

    private void PlayAgain()
    {
        Hide();
        Ui.GamePlay.Show();
        Stack.ReloadLevelScene();
        Stack.EnterGamePlay();
    }
}
