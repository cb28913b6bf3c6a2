using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Play;
using Trapline.Progress;

namespace Trapline.Screens;

/// <summary>
/// The screens in drawing order, and every change between them: a change fades the loading overlay in, waits, switches
/// screens under the opaque overlay (and, where it starts a level, reloads the level scene and sets the phase), and
/// fades the overlay out. Several screens may be shown at once: the level-end and new-trap screens lie over the
/// in-level screen.
/// </summary>
public sealed class ScreenStack : Component
{
    private const float ScreenChangeWait = 1f;

    private readonly List<GameScreen> screens = [];
    private bool screenChangeRunning;

    /// <summary>The screens manager whose screens these are.</summary>
    public AllUIManager Ui { get; internal set; } = null!;

    public LoadingOverlay Loading { get; internal set; } = null!;

    /// <summary>Every screen, the bottom one first: a later screen draws over an earlier one.</summary>
    public IReadOnlyList<GameScreen> Screens => screens;

    /// <summary>The shown screen that draws over all others shown, or null when none is shown.</summary>
    public GameScreen? Topmost
    {
        get
        {
            for (int i = screens.Count - 1; i >= 0; i--)
                if (screens[i].IsShown) return screens[i];
            return null;
        }
    }

    /// <summary>
    /// False while a change of screen runs or the loading overlay is still visible: a second press then would
    /// start a second change (and a second reload) on top of the first.
    /// </summary>
    public bool AcceptsScreenChange => !screenChangeRunning && Loading.IsHidden;

    internal void Add(GameScreen screen) => screens.Add(screen);

    /// <summary>Starts a change of screen unless one is under way.</summary>
    public void StartScreenChange(IEnumerator<Wait> change)
    {
        if (AcceptsScreenChange) StartRoutine(change);
    }

    /// <summary>
    /// Starts a change the game itself asks for (a reward's) now, or once the change under way is over: unlike a
    /// press, it must be neither dropped nor run over the other change.
    /// </summary>
    public void QueueScreenChange(Func<IEnumerator<Wait>> change)
    {
        if (AcceptsScreenChange) StartRoutine(change());
        else StartRoutine(AfterCurrentChange(change));
    }

    private IEnumerator<Wait> AfterCurrentChange(Func<IEnumerator<Wait>> change)
    {
        while (!AcceptsScreenChange) yield return Wait.NextFrame;
        var steps = change();
        while (steps.MoveNext()) yield return steps.Current;
    }

    /// <summary>
    /// One change of screen: the overlay fades in over the whole wait, so <paramref name="switchScreens"/> runs
    /// under an opaque overlay, which then fades out. <paramref name="before"/> runs in the first step, when started.
    /// </summary>
    public IEnumerator<Wait> BehindLoading(Action switchScreens, Action? before = null)
    {
        screenChangeRunning = true;
        before?.Invoke();
        Loading.LoadingOnFunc();
        yield return Wait.ForSeconds(ScreenChangeWait);
        // The screens the reward's icons fly on are about to go, and with a reload the chain that makes them.
        Host.FindInstance<DiamondPayout>()?.Settle();
        switchScreens();
        Loading.LoadingOffFunc();
        screenChangeRunning = false;
    }

    /// <summary>Back to the main menu from <paramref name="fromScreen"/>, without a reload: the level stays behind the menu.</summary>
    public void ReturnHome(GameScreen fromScreen)
    {
        fromScreen.Hide();
        Ui.GamePlay.Hide();
        Ui.MainMenu.Show();
    }

    /// <summary>Takes effect at the end of this frame, so the switches and phase set after it are in place when the level builds.</summary>
    public void ReloadLevelScene() => Host.Scenes.LoadScene(TraplineGame.LevelSceneIndex);

    public void EnterGamePlay() => Host.Instance<GameDataManager>().currLayer = GamePhase.GamePlay;
}
