using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Progress;

namespace Trapline.Screens;

/// <summary>
/// The small panel over a level that holds game time still: Resume lets the level go on from the instant it stopped,
/// Home leaves it for the main menu. While it is up it owns every press, so nothing under it can fire.
/// </summary>
[RunsWhilePaused]
public sealed class PausePanel : GameScreen
{
    /// <summary>The reason the panel holds the game's pause by.</summary>
    public const string PauseReason = "pause panel";

    public bool IsOpen => IsShown;

    public void Open()
    {
        if (IsOpen) return;
        Node.SetActive(true);
        Host.Pause.Hold(PauseReason);
        Host.Input.ModalRoot = Node;
        Host.Input.Focus.Hide();
    }

    public void PS_ResumeBtnFunc() => Close();

    /// <summary>
    /// Resumes, then leaves the level behind the loading overlay for the main menu. The level is disarmed at once
    /// (no trap, no level end during the fade) and rebuilt to stand idle behind the menu, as at launch.
    /// </summary>
    public void PS_HomeBtnFunc()
    {
        if (!Ui.AcceptsScreenChange) return;
        Close();
        Stack.StartScreenChange(PS_HomeBtnEnum());
    }

    public IEnumerator<Wait> PS_HomeBtnEnum() => Stack.BehindLoading(() =>
    {
        Stack.ReloadLevelScene();
        Stack.ReturnHome(Ui.NewTrap);
    }, before: () =>
    {
        Host.Instance<GameDataManager>().currLayer = GamePhase.None;
        Ui.GamePlay.gp_ActiveBtn.SetActive(false);
    });

    private void Close()
    {
        if (!IsOpen) return;
        Node.SetActive(false);
        if (Host.Input.ModalRoot == Node) Host.Input.ModalRoot = null;
        Host.Input.Focus.Hide();
        Host.Pause.Release(PauseReason);
    }
}
