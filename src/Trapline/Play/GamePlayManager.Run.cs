using System.Globalization;
using System.Numerics;
using Trapline.Content.UiKit;
using Trapline.Crowd;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Progress;
using Trapline.Screens;

namespace Trapline.Play;

public sealed partial class GamePlayManager
{
    private const float FirstStretchPause = 2f;
    private const float NextStretchPause = 1f;
    private const float AfterStretchWait = 1f;
    private const float MaxRunDelay = 2f;
    private const float FailedBarDelay = 1f;
    private const float FailedBarSeconds = 1f;

    /// <summary>How far a kill marker travels along its bar when the whole crowd is killed.</summary>
    public const float KillMarkerTravel = UiKit.BarLength;

    /// <summary>
    /// True from the moment a stretch sets the crowd walking until its pause starts: the pause starts once, when no
    /// surviving runner is still on its way, however the others left the stretch (arrived, or killed on the way).
    /// </summary>
    private bool stretchRunning;

    /// <summary>Starts the level's run: the first stretch follows after two seconds.</summary>
    public void RunGameFunc()
    {
        if (!(characterCount > 0f) || Host.Instance<GameDataManager>().currLayer != GamePhase.GamePlay) return;
        startGame = true;
        var ui = Host.Instance<AllUIManager>();
        StopRoutine(ui.characterCoroutine);
        ui.characterCoroutine = StartRoutine(RunAllCharacterEnum(FirstStretchPause));
    }

    /// <summary>One stretch, after a pause of <paramref name="timeNo"/> seconds.</summary>
    public IEnumerator<Wait> RunAllCharacterEnum(float timeNo)
    {
        var ui = Host.Instance<AllUIManager>();
        if (Host.Instance<GameDataManager>().currLayer != GamePhase.GamePlay) yield break;
        ui.gp_ActiveBtn.SetActive(false);
        yield return Wait.ForSeconds(timeNo);

        propsIndex += 2;
        if (Host.Instance<GameDataManager>().currLayer != GamePhase.GamePlay) yield break;

        if (propsIndex <= AllPropsList.Count - 2)
            StartStretch(ui);
        else if (allCharacterTra.ChildCount > 0)
            FailUsedUpCourse();
    }

    /// <summary>The pause after a stretch, once every surviving runner has arrived.</summary>
    public IEnumerator<Wait> RunGameEnum()
    {
        yield return Wait.ForSeconds(AfterStretchWait);
        targetAllCharacterIndex = 0;
        StartRoutine(RunAllCharacterEnum(NextStretchPause));
    }

    /// <summary>
    /// Called by a runner when it finishes its move: starts the pause before the next stretch once every
    /// surviving runner has arrived (at most once per stretch).
    /// </summary>
    public void CheckStretchComplete()
    {
        if (!stretchRunning || AnyRunnerOnTheWay()) return;
        stretchRunning = false;
        // Hosted here, not on the runner: it may be killed during the pause.
        StartRoutine(RunGameEnum());
    }

    /// <summary>Refreshes bar, marker and counters after a kill.</summary>
    public void UpdateProgressBarFunc()
    {
        var ui = Host.Instance<AllUIManager>();
        float k = diaCharacter, n = characterCount;
        ui.gp_ProgressBar.FillAmount = k / n;
        var marker = ui.gp_KillBG.LocalPosition;
        ui.gp_KillBG.LocalPosition = new Vector3(KillMarkerTravel / n * k, marker.Y, marker.Z);
        string kills = k.ToString(CultureInfo.InvariantCulture) + "/" + n.ToString(CultureInfo.InvariantCulture);
        ui.gp_KillText.Value = kills;
        ui.lf_KillText.Value = kills;
    }

    /// <summary>Points the camera at the first living runner.</summary>
    public void FindAndSetCharacterInCameraFunc()
    {
        if (FirstLivingRunner() is { } runner) Host.Instance<CameraFollow>().target = runner;
    }

    /// <summary>The first runner under the crowd node that is not being removed: a kill leaves it there until the frame ends.</summary>
    public SceneObject? FirstLivingRunner()
    {
        for (int i = 0; i < allCharacterTra.ChildCount; i++)
            if (allCharacterTra.GetChild(i) is { IsRemovalPending: false, IsRemoved: false } runner) return runner;
        return null;
    }

    private void StartStretch(AllUIManager ui)
    {
        ui.gp_ActiveBtn.SetActive(true);
        var random = Host.Random;
        for (int i = 0; i < allCharacterTra.ChildCount; i++)
        {
            float delay = random.Range(0f, MaxRunDelay);
            allCharacterTra.GetChild(i).RequireComponent<Character>().RunAnimFunc(delay);
            if (i == 0) FindAndSetCharacterInCameraFunc();
        }
        stretchRunning = true;
    }

    /// <summary>No stretch is left and runners are: the level fails.</summary>
    private void FailUsedUpCourse() => StartRoutine(LevelFailedEnum());

    /// <summary>
    /// The failure screen's bar and marker grow to the play screen's as the screen comes up, and the action button
    /// stays off under it: a press there would fire a stretch that is over.
    /// </summary>
    private void GrowFailedBars(AllUIManager ui)
    {
        float fill = ui.gp_ProgressBar.FillAmount;
        var failedBar = ui.lf_ProgressBar;
        Tween.Value(ui.ls_ProgressBar.Node, 0f, fill, FailedBarSeconds).SetDelay(FailedBarDelay).SetEase(Ease.EaseOutExpo)
            .OnUpdate(value => failedBar.FillAmount = value);

        float step = KillMarkerTravel / characterCount;
        var marker = ui.lf_KillBG;
        var button = ui.gp_ActiveBtn;
        button.SetActive(false);
        Tween.Value(marker, 0f, diaCharacter, FailedBarSeconds).SetDelay(FailedBarDelay).SetEase(Ease.EaseOutExpo)
            .OnUpdate(value =>
            {
                button.SetActive(false);
                var p = marker.LocalPosition;
                marker.LocalPosition = new Vector3(step * value, p.Y, p.Z);
            });
    }

    /// <summary>
    /// Whether a surviving runner is still waiting to walk or walking. A runner killed this frame (its removal
    /// pending) has left the stretch, whether it arrived first or not.
    /// </summary>
    private bool AnyRunnerOnTheWay()
    {
        var tweens = Host.Tweens;
        for (int i = 0; i < allCharacterTra.ChildCount; i++)
        {
            var runner = allCharacterTra.GetChild(i);
            if (!runner.IsRemovalPending && tweens.IsTweening(runner)) return true;
        }
        return false;
    }
}
