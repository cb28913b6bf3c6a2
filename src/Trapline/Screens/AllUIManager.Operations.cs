/*
 * Gives buttons and other code one object to call, and passes each call straight on to the screen
 * that does the work. No state is kept and no check is made here, so guards such as refusing a
 * press during a screen change have to sit in the screens or in Stack. Handlers ending in Func act
 * at once, while those returning IEnumerator<Wait> hand back a routine that moves on only while
 * something advances it.
 */
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;

namespace Trapline.Screens;

/// <summary>The design's handlers and operations, each run by the screen that owns it.</summary>
public sealed partial class AllUIManager
{
    /// <summary>
    /// False while a change of screen runs or the loading overlay is still visible: a second press then would
    /// start a second change (and a second reload) on top of the first.
    /// </summary>
    public bool AcceptsScreenChange => Stack.AcceptsScreenChange;

    // Loading overlay.
    public void LoadingOnFunc() => Loading.LoadingOnFunc();
    public void LoadingOffFunc() => Loading.LoadingOffFunc();
    /// <summary>
    /// Goes to the LoadingOverlay type rather than the Loading instance, since the fade works on
    /// whichever image is passed in, not just on the overlay's own.
    /// </summary>
    public void ChangeUIImageAlphaVal(Image newImage, float blackBGAlpha, float timeNo) => LoadingOverlay.Fade(newImage, blackBGAlpha, timeNo);
    public void ChangeUITextAlphaVal(Text newImage, float blackBGAlpha, float timeNo) => LoadingOverlay.Fade(newImage, blackBGAlpha, timeNo);

    // Main menu.
    public void MM_PlayBtnFunc() => MainMenu.MM_PlayBtnFunc();
    public void MM_TrapsBtnFunc() => MainMenu.MM_TrapsBtnFunc();
    public void MM_SkinsBtnFunc() => MainMenu.MM_SkinsBtnFunc();
    /// <summary>
    /// The caller has to run the returned routine, for example with StartRoutine; dropping it
    /// leaves the screen change undone. MM_PlayBtnFunc is the entry for a button press.
    /// </summary>
    public IEnumerator<Wait> MM_PlayBtnEnum() => MainMenu.MM_PlayBtnEnum();
    public IEnumerator<Wait> MM_TrapsBtnEnum() => MainMenu.MM_TrapsBtnEnum();
    public IEnumerator<Wait> MM_SkinsBtnEnum() => MainMenu.MM_SkinsBtnEnum();
    public void MM_SoundOnOffFunc() => MainMenu.MM_SoundOnOffFunc();
    public void MM_HapticOnOffFunc() => MainMenu.MM_HapticOnOffFunc();
    public void UpdateLvlTextFunc() => MainMenu.UpdateLvlTextFunc();

    // In-level screen.
    public void gp_ActiveBtnFunc() => GamePlay.gp_ActiveBtnFunc();
    public void GP_ReplayBtnFunc() => GamePlay.GP_ReplayBtnFunc();
    public IEnumerator<Wait> GP_ReplayBtnEnum() => GamePlay.GP_ReplayBtnEnum();
    public void CharacterHaptic() => GamePlay.CharacterHaptic();

    // New trap screen.
    public void UpdateGP_TrapFunc() => NewTrap.UpdateGP_TrapFunc();
    public void NTU_GrateFunc() => NewTrap.NTU_GrateFunc();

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

    // Skin shop.
    public void UnlockSkinsFunc() => SkinShop.UnlockSkinsFunc();
    public void SK_UnlockRandomBtnFunc() => SkinShop.SK_UnlockRandomBtnFunc();
    /// <summary>
    /// Started directly, this goes past the test in SK_UnlockRandomBtnFunc that keeps a second draw
    /// from starting while one is running.
    /// </summary>
    public IEnumerator<Wait> RandomSelectSkinEnum() => SkinShop.RandomSelectSkinEnum();
    public void SK_UnlockRandomVideoBtnFunc() => SkinShop.SK_UnlockRandomVideoBtnFunc();
    /// <summary>
    /// indexNo counts from 0 while the stored skin keys count from 1, so slot 0 belongs to
    /// "SkinsNo1" and slot 17 to "SkinsNo18".
    /// </summary>
    public void SS_SkibBtnFunc(int indexNo) => SkinShop.SS_SkibBtnFunc(indexNo);
    public void SS_HomeBtnFunc() => SkinShop.SS_HomeBtnFunc();
    public IEnumerator<Wait> SS_HomeBtnEnum() => SkinShop.SS_HomeBtnEnum();
    /// <summary>
    /// Needs about 1.5 seconds in all: a wait of 1, then 0.25 growing and 0.25 shrinking back to
    /// normal scale.
    /// </summary>
    public IEnumerator<Wait> shakeFunc(SceneObject parentObj) => SkinShop.shakeFunc(parentObj);

    // Trap gallery.
    public void TS_HomeBtnFunc() => TrapGallery.TS_HomeBtnFunc();
    public IEnumerator<Wait> TS_HomeBtnEnum() => TrapGallery.TS_HomeBtnEnum();
    /// <summary>
    /// Returns a reference to the gallery's own slot, so a caller can assign a sprite through it,
    /// which the trapSprite properties do not allow. Orders count from 0: 0 is trapSprite1 and 23
    /// is trapSprite74.
    /// </summary>
    internal ref Sprite TrapSprite(int order) => ref TrapGallery.TrapSprite(order);
}
