using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;

namespace Trapline.Screens;

/// <summary>
/// The level-completed screen, over the in-level screen: the level's reward and the flying diamonds (written by the
/// play manager), the celebration, and Next, Home and the triple-reward advertisement.
/// </summary>
public sealed class LevelCompletedScreen : GameScreen
{
    private const float CelebrationMinGap = 0.5f;
    private const float CelebrationMaxGap = 2f;

    public Text ls_TitleText { get; internal set; } = null!;

    public Text ls_CurrLvlText { get; internal set; } = null!;

    public Text ls_NextLvlText { get; internal set; } = null!;

    public Image ls_ProgressBar { get; internal set; } = null!;

    public Text ls_YouEarnedText { get; internal set; } = null!;

    public SceneObject ls_YouEarnedIcon { get; internal set; } = null!;

    public SceneObject ls_DiamondsIconTmp { get; internal set; } = null!;

    public SceneObject ls_3XClaimBtn { get; internal set; } = null!;

    /// <summary>The celebration effects, played in order; the level scene's next build switches them off.</summary>
    public List<SceneObject> LSParticleList { get; } = [];

    public void LS_NextLevelBtnFunc() => Stack.StartScreenChange(LS_NextLevelBtnEnum());

    public void LS_HomeBtnFunc() => Stack.StartScreenChange(LS_HomeBtnEnum());

    public void LS_3XClaimBtnFunc()
    {
        Ui.ShowRewardedAd(RewardedAdPurpose.Claim3x);
    }

    public IEnumerator<Wait> LS_NextLevelBtnEnum() => Stack.BehindLoading(() =>
    {
        Hide();
        Stack.ReloadLevelScene();
        Stack.EnterGamePlay();
    });

    public IEnumerator<Wait> LS_HomeBtnEnum() => Stack.BehindLoading(() => Stack.ReturnHome(this));

    /// <summary>Switches the celebration effects on one after another.</summary>
    public IEnumerator<Wait> LSParticleEnum()
    {
        for (int i = 0; i < LSParticleList.Count; i++)
        {
            LSParticleList[i].SetActive(true);
            yield return Wait.ForSeconds(Host.Random.Range(CelebrationMinGap, CelebrationMaxGap));
        }
    }
}
