using System.Numerics;
using Trapline.Engine.Timing;
using Trapline.Progress;
using Trapline.Screens;
using Trapline.Services;

namespace Trapline.Play;

public sealed partial class GamePlayManager
{
    private const float EndScreenDelay = 1f;
    private const float CompletedBarDelay = 1f;
    private const float CompletedBarSeconds = 1f;
    private const int LevelEndsPerInterstitial = 3;

    // A won level is stored when its screens have shown it, two seconds on; until then the game, if closed, stores
    // it itself: the next level, and the level's diamonds, whose icons have not started.
    private int winToStoreOnClose = -1;

    /// <summary>On a failure the camera glides to this offset from the finish and looks at it.</summary>
    public static readonly Vector3 FailedCameraOffset = new(2.5f, 1f, 0f);

    /// <summary>The level is completed: no runner is left.</summary>
    public IEnumerator<Wait> LevelCompleteEnum()
    {
        var ui = Host.Instance<AllUIManager>();
        ui.tmpRandomLvlNo = -1;
        Host.Instance<GameDataManager>().currLayer = GamePhase.LevelCompleted;
        ui.ls_3XClaimBtn.SetActive(true);
        ui.adsCounter += 1;
        PlayEndSound(completed: true);
        startGame = false;
        // What the level earned, as shown: a triple claim paid before the icons start pays its own share on top.
        int earned = tmpDiamond;
        ui.ls_YouEarnedText.Value = earned.ToString();
        WaitToStoreWin(RewardFor(earned / Coins.DiamondsPerIcon));
        yield return Wait.ForSeconds(EndScreenDelay);

        ui.levelCompletedScreen.SetActive(true);
        StartRoutine(ui.LSParticleEnum());
        ShowInterstitialIfDue(ui);
        yield return Wait.ForSeconds(CompletedBarDelay);

        StopWaitingToStoreWin();
        var bar = ui.ls_ProgressBar;
        var button = ui.gp_ActiveBtn;
        Tween.Value(bar.Node, 0f, 1f, CompletedBarSeconds).SetEase(Ease.EaseOutExpo).OnUpdate(value =>
        {
            button.SetActive(false);
            bar.FillAmount = value;
        });
        StartRoutine(createDiomandsEnum(earned / Coins.DiamondsPerIcon));
        StoreNextLevel();
        ui.UpdateLvlTextFunc();
    }

    private void WaitToStoreWin(int diamonds)
    {
        StopWaitingToStoreWin();
        winToStoreOnClose = diamonds;
        Host.Closing += StoreWinOnClose;
    }

    private void StopWaitingToStoreWin()
    {
        if (winToStoreOnClose < 0) return;
        winToStoreOnClose = -1;
        Host.Closing -= StoreWinOnClose;
    }

    // The level's diamonds go through the payout, as its icons would have brought them: owed, and paid at once.
    private void StoreWinOnClose()
    {
        var payout = Host.Instance<DiamondPayout>();
        payout.Owe(winToStoreOnClose);
        payout.Settle();
        StoreNextLevel();
        winToStoreOnClose = -1;
    }

    private void StoreNextLevel() => Host.Settings.SetInt(ProgressKeys.LvlNo, Host.Settings.GetInt(ProgressKeys.LvlNo) + 1);

    /// <summary>The level is failed: a runner reached the finish, or the course ran out.</summary>
    public IEnumerator<Wait> LevelFailedEnum()
    {
        var ui = Host.Instance<AllUIManager>();
        Host.Instance<GameDataManager>().currLayer = GamePhase.LevelFailed;
        ui.adsCounter += 1;
        PlayEndSound(completed: false);
        var camera = Host.Instance<CameraFollow>();
        camera.offset = FailedCameraOffset;
        if (allCharacterTra.ChildCount > 0 && allCharacterTra.GetChild(0).GetComponent<Crowd.Character>() is { } first)
            camera.target = first.finishTra;
        // Whether a runner reached the finish or the course ran out.
        GrowFailedBars(ui);
        yield return Wait.ForSeconds(EndScreenDelay);

        ui.levelFailedScreen.SetActive(true);
        ShowInterstitialIfDue(ui);
    }

    private void ShowInterstitialIfDue(AllUIManager ui)
    {
        if (ui.adsCounter < LevelEndsPerInterstitial) return;
        ui.adsCounter = 0;
        Host.FindInstance<AdsManager>()?.ShowInterstitialFunc();
    }

    private void PlayEndSound(bool completed)
    {
        // The sound manager registers on its first frame, so a level ending before it has none to play.
        if (Host.FindInstance<SoundManager>() is not { } sounds) return;
        sounds.createSound(completed ? sounds.levelCompleted : sounds.levelFailed);
    }
}
