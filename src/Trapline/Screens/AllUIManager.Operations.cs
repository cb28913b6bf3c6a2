using Trapline.Engine.Timing;

namespace Trapline.Screens;

/// <summary>The design's handlers and operations, each run by the screen that owns it.</summary>
public sealed partial class AllUIManager
{
    // In-level screen.
    public void gp_ActiveBtnFunc() => GamePlay.gp_ActiveBtnFunc();
    public void GP_ReplayBtnFunc() => GamePlay.GP_ReplayBtnFunc();
    public IEnumerator<Wait> GP_ReplayBtnEnum() => GamePlay.GP_ReplayBtnEnum();
    public void CharacterHaptic() => GamePlay.CharacterHaptic();

    // Level completed.
    public void LS_NextLevelBtnFunc() => LevelCompleted.LS_NextLevelBtnFunc();
    public void LS_HomeBtnFunc() => LevelCompleted.LS_HomeBtnFunc();
    public void LS_3XClaimBtnFunc() => LevelCompleted.LS_3XClaimBtnFunc();
    public IEnumerator<Wait> LS_NextLevelBtnEnum() => LevelCompleted.LS_NextLevelBtnEnum();
    public IEnumerator<Wait> LS_HomeBtnEnum() => LevelCompleted.LS_HomeBtnEnum();
    public IEnumerator<Wait> LSParticleEnum() => LevelCompleted.LSParticleEnum();

    // Level failed.
    public void LF_RetryBtnFunc() => LevelFailed.LF_RetryBtnFunc();
    public void LF_HomeBtnFunc() => LevelFailed.LF_HomeBtnFunc();
    public void LF_SkipBtnFunc() => LevelFailed.LF_SkipBtnFunc();
    public IEnumerator<Wait> LF_RetryBtnEnum() => LevelFailed.LF_RetryBtnEnum();
    public IEnumerator<Wait> LF_SkipBtnEnum() => LevelFailed.LF_SkipBtnEnum();
    public IEnumerator<Wait> LF_HomeBtnEnum() => LevelFailed.LF_HomeBtnEnum();
}
