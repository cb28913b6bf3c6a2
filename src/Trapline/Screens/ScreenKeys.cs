using Trapline.Engine;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;
using Trapline.Progress;

namespace Trapline.Screens;

/// <summary>
/// What Escape and a pad's B and Start do on each screen, and the pause that follows a lost window focus. Escape and
/// B go back: a notice or pop-up closes through its own button, the gallery, the shop and the level-end screens go
/// home through their Home buttons, a level opens the pause panel (which they close again), and the main menu does
/// nothing, since closing the game is the window's job. Start opens and closes the pause panel in a level.
/// </summary>
[RunsWhilePaused]
public sealed class ScreenKeys : Component
{
    /// <summary>The button the focus ring comes up on, per screen: the one a player most likely wants next.</summary>
    public static readonly string[] PreferredFocusButtons =
    [
        "MM_PlayBtn", "TS_HomeBtn", "SK_UnlockRandomBtn", "NTU_GreatBtn", "LS_NextLevelBtn", "LF_RetryBtn",
        "ECS_CloseBtn", "EDS_CloseBtn", "PS_ResumeBtn",
    ];

    private readonly Func<Key, bool> handler;
    private readonly Action<string> released;

    public ScreenKeys()
    {
        handler = HandleKey;
        released = OnPauseReleased;
    }

    public AllUIManager Ui { get; internal set; } = null!;

    public PausePanel Pause { get; internal set; } = null!;

    /// <summary>What a back key (Escape, B) does on the screens shown now.</summary>
    public BackAction Back()
    {
        if (Pause.IsOpen) return BackAction.Resume;
        // During a change of screen the overlay covers everything: nothing to go back from yet.
        if (!Ui.AcceptsScreenChange) return BackAction.None;
        if (Ui.earnDiamondsScreen.ActiveSelf) return BackAction.Press("EDS_CloseBtn");
        if (Ui.enoughCoinsScreen.ActiveSelf) return BackAction.Press("ECS_CloseBtn");
        if (Ui.LevelCompleted.IsShown) return BackAction.Press("LS_HomeBtn");
        if (Ui.LevelFailed.IsShown) return BackAction.Press("LF_HomeBtn");
        if (Ui.trapScreen.ActiveSelf) return BackAction.Press("TS_HomeBtn");
        if (Ui.skinShopScreen.ActiveSelf) return BackAction.Press("SS_HomeBtn");
        if (CanPause) return BackAction.OpenPause;
        return BackAction.None;
    }

    /// <summary>True while a level is on and may be paused: playing, or waiting behind the new-trap screen.</summary>
    public bool CanPause =>
        Ui.GamePlay.IsShown && Ui.AcceptsScreenChange
        && Host.Instance<GameDataManager>().currLayer is GamePhase.GamePlay or GamePhase.NewUnlockedTrap;

    protected override void OnCreate()
    {
        Host.Input.AddKeyHandler(handler);
        Host.Pause.Released += released;
    }

    protected override void OnRemoved()
    {
        Host.Input.RemoveKeyHandler(handler);
        Host.Pause.Released -= released;
    }

    protected override void OnFirstFrame()
    {
        foreach (var name in PreferredFocusButtons)
            if (Ui.Node.FindDescendant(name)?.GetComponent<Button>() is { } button) button.PreferredFocus = true;
    }

    /// <summary>
    /// The game pauses while its window is in the background; back in front, a level waits on the pause panel. The
    /// panel takes its hold as the window's lets go, before the frame runs: a kill in that frame would otherwise end
    /// the level under the panel.
    /// </summary>
    private void OnPauseReleased(string reason)
    {
        if (reason == GamePause.WindowFocus && CanPause) Pause.Open();
    }

    private bool HandleKey(Key key)
    {
        switch (key)
        {
            case Key.Escape:
            case Key.GamepadB:
                Do(Back());
                return true;
            case Key.GamepadStart:
                if (Pause.IsOpen) Pause.PS_ResumeBtnFunc();
                else if (CanPause) Pause.Open();
                return true;
            default:
                return false;
        }
    }

    private void Do(BackAction action)
    {
        switch (action.Kind)
        {
            case BackActionKind.Resume:
                Host.Input.PressByName("PS_ResumeBtn");
                break;
            case BackActionKind.OpenPause:
                Pause.Open();
                break;
            case BackActionKind.Press:
                Host.Input.PressByName(action.ButtonName!);
                break;
        }
    }
}
