using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;
using Trapline.Progress;
using Trapline.Services;
using Trapline.Traps;

namespace Trapline.Screens;

/// <summary>
/// The in-level screen: the kill progress and level numbers that the play manager writes, the action button that
/// fires the trap of the stretch the crowd is on, Replay, and one light vibration per burst of kills.
/// </summary>
public sealed class GamePlayScreen : GameScreen
{
    private const float CharacterHapticGuardSeconds = 0.1f;

    public SceneObject gp_ActiveBtn { get; internal set; } = null!;

    public Image gp_ProgressBar { get; internal set; } = null!;

    public SceneObject gp_KillBG { get; internal set; } = null!;

    public Text gp_KillText { get; internal set; } = null!;

    public Text gp_CurrLvlText { get; internal set; } = null!;

    public Text gp_NextLvlText { get; internal set; } = null!;

    /// <summary>True while a kill vibration may start.</summary>
    public bool CheckCharacterHaptic { get; private set; } = true;

    /// <summary>The action button: hides itself at once and fires the trap of the stretch the crowd is on.</summary>
    public void gp_ActiveBtnFunc()
    {
        gp_ActiveBtn.SetActive(false);
        var play = Ui.CurrentPlayManager();
        if (play == null || play.propsIndex >= play.AllPropsList.Count) return;
        var prop = play.AllPropsList[play.propsIndex];
        // The trap controller on the prop fires it by its kind.
        if (prop.Name != TrapCatalogue.EmptyProps) prop.GetComponent<FireScripts>()?.FireFunc();
    }

    /// <summary>Replays the level being played; from the level's end on it does nothing.</summary>
    public void GP_ReplayBtnFunc()
    {
        if (!LevelHasEnded) Stack.StartScreenChange(GP_ReplayBtnEnum());
    }

    /// <summary>A level that ended during the fade is not replayed: its end screen comes up as it would have.</summary>
    public IEnumerator<Wait> GP_ReplayBtnEnum() => Stack.BehindLoading(() =>
    {
        if (LevelHasEnded) return;
        Stack.ReloadLevelScene();
        Stack.EnterGamePlay();
    });

    // Once a level has ended, its end routine brings up the end screen, raises the level and pays: a reload under it
    // would cut that short, leaving the end screen over a new run and the win lost.
    private bool LevelHasEnded => Host.Instance<GameDataManager>().currLayer is GamePhase.LevelCompleted or GamePhase.LevelFailed;

    /// <summary>A light vibration for a kill, at most one per 0.1 s, so a trap that kills many at once buzzes once.</summary>
    public void CharacterHaptic()
    {
        if (!CheckCharacterHaptic) return;
        // Not kept in characterCoroutine, which holds the crowd's run: a new run stops that routine, and the gate,
        // stopped half way, would stay shut for good.
        StartRoutine(CharacterHapticEnum());
    }

    private IEnumerator<Wait> CharacterHapticEnum()
    {
        CheckCharacterHaptic = false;
        Host.Instance<HapticFeedback>().Vibrate(UIFeedbackType.ImpactLight);
        yield return Wait.ForSeconds(CharacterHapticGuardSeconds);
        CheckCharacterHaptic = true;
    }
}
