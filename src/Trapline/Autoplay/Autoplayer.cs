using Trapline.Engine;
using Trapline.Play;
using Trapline.Progress;
using Trapline.Screens;

namespace Trapline.Autoplay;

/// <summary>
/// Plays the game by itself from wherever it stands, as a player would: Play on the main screen, the new-trap
/// screen's button, the action button once a stretch at the moment its skill's plan names, then Next or Retry.
/// Every press is queued as a named press, so it lands at the start of the next frame like any other input (and a
/// recording of the run holds it). The host calls <see cref="AfterFrame"/> after each step.
/// </summary>
public sealed class Autoplayer
{
    /// <summary>How long a menu button waits before it is pressed again if the first press found nothing to press.</summary>
    private const float RepressSeconds = 0.5f;

    private readonly GameHost host;
    private readonly int seed;
    private readonly float menuPause;
    private readonly List<LevelRun> runs = [];
    private LevelPlay? level;
    private double levelStart;
    private bool levelEnded;
    private string? shownButton;
    private double shownSince;
    private double lastMenuPress = double.NegativeInfinity;

    /// <param name="menuPause">Seconds a menu screen stays before its button is pressed: 0 for tools, a second or so for a watcher.</param>
    public Autoplayer(GameHost host, AutoplaySkill skill, int seed, float menuPause = 0f)
        : this(host, PressPlan.For(skill, seed), seed, menuPause)
    {
    }

    /// <summary>Plays by a plan of its own (the balance probe's uniform moments).</summary>
    public Autoplayer(GameHost host, PressPlan plan, int seed, float menuPause = 0f)
    {
        this.host = host;
        this.seed = seed;
        this.menuPause = menuPause;
        Plan = plan;
    }

    public PressPlan Plan { get; }

    /// <summary>Every level played to its end so far, in order.</summary>
    public IReadOnlyList<LevelRun> Runs => runs;

    /// <summary>Raised once per level, on the frame its end is first seen.</summary>
    public event Action<LevelRun>? LevelEnded;

    public void AfterFrame()
    {
        if (host.FindInstance<GameDataManager>() is not { } data || host.FindInstance<LevelManager>() is not { } levels) return;
        double now = host.Time.Time;
        string phase = data.currLayer;

        var manager = levels.CurrGamePlayManager;
        if (manager != null && manager != level?.Manager && phase is GamePhase.GamePlay or GamePhase.NewUnlockedTrap)
            StartLevel(manager, now);

        if (level != null && !levelEnded)
        {
            if (phase == GamePhase.GamePlay) level.Look((float)(now - levelStart));
            else if (phase is GamePhase.LevelCompleted or GamePhase.LevelFailed) EndLevel(phase, now);
        }

        if (MenuButtonFor(phase) is { } button) PressMenu(button, now);
        else shownButton = null;
    }

    private void StartLevel(GamePlayManager manager, double now)
    {
        int number = host.Settings.GetInt(ProgressKeys.LvlNo) + 1;
        level = new LevelPlay(manager, number, Plan, host.Input.QueueNamedPress);
        levelStart = now;
        levelEnded = false;
    }

    private void EndLevel(string phase, double now)
    {
        levelEnded = true;
        var run = level!.End(host.Instance<AllUIManager>().tmpLvlNo, seed, phase, (float)(now - levelStart));
        runs.Add(run);
        LevelEnded?.Invoke(run);
    }

    private static string? MenuButtonFor(string phase) => phase switch
    {
        GamePhase.None => ButtonNames.Play,
        GamePhase.NewUnlockedTrap => ButtonNames.NewTrapGreat,
        GamePhase.LevelCompleted => ButtonNames.NextLevel,
        GamePhase.LevelFailed => ButtonNames.Retry,
        _ => null,
    };

    // The pause counts from the button's showing, not the phase's start: a level's end comes well before its screen.
    private void PressMenu(string button, double now)
    {
        if (!host.Instance<AllUIManager>().AcceptsScreenChange || host.Scenes.FindActive(button) == null)
        {
            shownButton = null;
            return;
        }
        if (shownButton != button)
        {
            shownButton = button;
            shownSince = now;
        }
        if (now - shownSince < menuPause || now - lastMenuPress < RepressSeconds) return;
        host.Input.QueueNamedPress(button);
        lastMenuPress = now;
    }
}
