using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;
using Trapline.Progress;

namespace Trapline.Screens;

/// <summary>Button handlers and screen changes: every change runs behind the loading overlay, which fades in, holds, and fades out.</summary>
public sealed partial class AllUIManager
{
    private const float LoadingFadeSeconds = 1f;
    private const float ScreenChangeWait = 1f;

    // The overlay counts as hidden once its fade-out is nearly done (an ease-out-expo fade never quite reaches 0).
    private const float OverlayHiddenAlpha = 0.05f;

    private bool screenChangeRunning;

    /// <summary>
    /// False while a change of screen runs or the loading overlay is still visible: a second press then would
    /// start a second change (and a second reload) on top of the first.
    /// </summary>
    public bool AcceptsScreenChange => !screenChangeRunning && loadingScreenBG.Color.A <= OverlayHiddenAlpha;

    public void MM_PlayBtnFunc() => StartScreenChange(MM_PlayBtnEnum());

    public void MM_TrapsBtnFunc() => StartScreenChange(MM_TrapsBtnEnum());

    public void MM_SkinsBtnFunc() => StartScreenChange(MM_SkinsBtnEnum());

    public void TS_HomeBtnFunc() => StartScreenChange(TS_HomeBtnEnum());

    public void SS_HomeBtnFunc() => StartScreenChange(SS_HomeBtnEnum());

    internal void StartScreenChange(IEnumerator<Wait> change)
    {
        if (AcceptsScreenChange) StartRoutine(change);
    }

    public IEnumerator<Wait> MM_PlayBtnEnum() => BehindLoading(() =>
    {
        ReloadLevelScene();
        mainScreen.SetActive(false);
        gamePlayScreen.SetActive(true);
        EnterGamePlay();
    });

    public IEnumerator<Wait> MM_TrapsBtnEnum() => BehindLoading(() =>
    {
        mainScreen.SetActive(false);
        trapScreen.SetActive(true);
    });

    public IEnumerator<Wait> MM_SkinsBtnEnum() => BehindLoading(() =>
    {
        mainScreen.SetActive(false);
        skinShopScreen.SetActive(true);
    });

    public IEnumerator<Wait> TS_HomeBtnEnum() => BehindLoading(() => ReturnHome(trapScreen));

    public IEnumerator<Wait> SS_HomeBtnEnum() => BehindLoading(() => ReturnHome(skinShopScreen));


    public void LoadingOnFunc()
    {
        ChangeUIImageAlphaVal(loadingScreenBG, 1f, LoadingFadeSeconds);
        ChangeUITextAlphaVal(loadingScreenText, 1f, LoadingFadeSeconds);
    }

    public void LoadingOffFunc()
    {
        ChangeUIImageAlphaVal(loadingScreenBG, 0f, LoadingFadeSeconds);
        ChangeUITextAlphaVal(loadingScreenText, 0f, LoadingFadeSeconds);
    }

    /// <summary>Fades one image to <paramref name="blackBGAlpha"/>; a fade already running on it is left to run.</summary>
    public void ChangeUIImageAlphaVal(Image newImage, float blackBGAlpha, float timeNo) => FadeAlpha(newImage, blackBGAlpha, timeNo);

    /// <summary>Fades one text to <paramref name="blackBGAlpha"/>; a fade already running on it is left to run.</summary>
    public void ChangeUITextAlphaVal(Text newImage, float blackBGAlpha, float timeNo) => FadeAlpha(newImage, blackBGAlpha, timeNo);

    private static void FadeAlpha(Graphic widget, float alpha, float seconds) =>
        Tween.Color(widget, widget.Color.WithAlpha(alpha), seconds).SetEase(Ease.EaseOutExpo);

    /// <summary>
    /// One change of screen: the overlay fades in over the whole wait, so <paramref name="switchScreens"/> runs
    /// under an opaque overlay, which then fades out. <paramref name="before"/> runs in the first step, when started.
    /// </summary>
    internal IEnumerator<Wait> BehindLoading(Action switchScreens, Action? before = null)
    {
        screenChangeRunning = true;
        before?.Invoke();
        LoadingOnFunc();
        yield return Wait.ForSeconds(ScreenChangeWait);
        switchScreens();
        LoadingOffFunc();
        screenChangeRunning = false;
    }

    internal void ReturnHome(SceneObject fromScreen)
    {
        fromScreen.SetActive(false);
        gamePlayScreen.SetActive(false);
        mainScreen.SetActive(true);
    }

    // Takes effect at the end of this frame, so the switches and phase set after it are in place when the level builds.
    internal void ReloadLevelScene() => Host.Scenes.LoadScene(TraplineGame.LevelSceneIndex);

    internal void EnterGamePlay() => Host.Instance<GameDataManager>().currLayer = GamePhase.GamePlay;

    /// <summary>Once per launch: labels and switches from the stored progress, and the overlay faded off the menu.</summary>
    private void RunStartup()
    {
        tmpLvlNo = Host.Settings.GetInt(ProgressKeys.LvlNo);
        DiamondsTextFunc();
        LoadingOffFunc();
        UpdateLvlTextFunc();
        UnlockSkinsFunc();
        UpdateTrapFunc();
        ApplyStartupSwitches();
        sk_UnlockRandomBtnText.Value = Host.Settings.GetInt(ProgressKeys.UnlockRandomValue).ToString();
    }

    /// <summary>Vibration on, then the sound and vibration switches from the store; written with the sound services.</summary>
    partial void ApplyStartupSwitches();
}
