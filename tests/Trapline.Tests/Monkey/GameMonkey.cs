using Trapline.Autoplay;
using Trapline.Engine;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Services;
using Trapline.Engine.Services.Advertising;
using Trapline.Engine.Storage;
using Trapline.Engine.UI;
using Trapline.Progress;
using Trapline.Screens;

namespace Trapline.Tests.Monkey;

/// <summary>
/// A player at speed: the real game, headless, pressed by a seeded monkey at random moments across every screen. Most
/// presses come in the windows that matter: the first frames a button shows, the second after a level ends, during
/// a fade, under an ad card. A skilled autoplayer plays alongside, so levels are won as well as lost. After every
/// frame a <see cref="MonkeyWatch"/> checks the game's rules; the first broken one ends the run with its seed and
/// step (a step is one press and the frames before it).
/// </summary>
internal sealed class GameMonkey
{
    private const float Frame = 1f / 60f;
    private const int HotFrames = 60;
    private const int SettleFrames = 720;
    private const string ReplayButton = "GP_ReplayBtn";
    private const string PauseHomeButton = "PS_HomeBtn";
    private const string ActionButton = "GP_ActiveBtn";

    private readonly int seed;
    private readonly GameHost host;
    private readonly MonkeyPhone phone;
    private readonly MonkeyWatch watch;
    private readonly SeededRandom dice;
    private readonly Autoplayer autoplayer;
    private readonly List<Button> live = [];
    private readonly HashSet<Button> seen = [];
    private readonly List<Button> fresh = [];
    private long frames;
    private long limit;
    private long step;
    private int hot;
    private bool leaveTrapsAlone;
    private string lastPhase = "";

    public GameMonkey(int seed)
    {
        this.seed = seed;
        dice = new SeededRandom(unchecked(seed * 7919 + 17));
        var log = new DebugLog();
        host = TraplineGame.Create(new MemorySettingsStore(StartingProgress()), new SeededRandom(seed), log);
        phone = new MonkeyPhone(host);
        host.Services.Add<IAdNetwork>(phone);
        host.Boot();
        watch = new MonkeyWatch(host, phone, seed);
        autoplayer = new Autoplayer(host, dice.Range(0, 2) == 0 ? AutoplaySkill.Well : AutoplaySkill.Casual, seed,
            menuPause: dice.Range(1.5f, 4f));
    }

    /// <summary>Presses <paramref name="presses"/> times, then lets the game settle and checks that the books balance.</summary>
    public MonkeyRun Run(int presses)
    {
        limit = presses;
        try
        {
            for (step = 1; step <= presses; step++)
            {
                int gap = Gap();
                for (int i = 0; i < gap; i++) StepFrame(autoplay: true);
                Press();
            }
            Settle();
            return Result(null);
        }
        catch (MonkeyViolation violation)
        {
            return Result(violation);
        }
        catch (Exception thrown)
        {
            return Result(new MonkeyViolation(seed, step, "the game threw " + thrown));
        }
    }

    private MonkeyRun Result(MonkeyViolation? violation) =>
        new(seed, Math.Min(step, limit), frames, watch.Completions, watch.Failures, violation);

    /// <summary>Anywhere from a fresh install to well into the game, rich or poor.</summary>
    private Dictionary<string, int> StartingProgress() => new()
    {
        [ProgressKeys.LvlNo] = dice.Range(0, 3) == 0 ? 0 : dice.Range(0, 40),
        [ProgressKeys.Diamonds] = dice.Range(0, 2) == 0 ? 0 : dice.Range(0, 4000),
    };

    /// <summary>Frames before the next press: a few in the windows that matter, otherwise anything up to three seconds.</summary>
    private int Gap()
    {
        if (hot > 0 || phone.Card != null || !Ui().AcceptsScreenChange) return dice.Range(0, 5);
        return dice.Range(0, 10) switch
        {
            < 5 => dice.Range(0, 4),
            < 8 => dice.Range(4, 30),
            _ => dice.Range(30, 180),
        };
    }

    private void Press()
    {
        if (phone.Card != null)
        {
            // Under a card every press is the card's: its cross closes it, anywhere else nothing happens.
            if (dice.Range(0, 3) == 0) phone.PressClose();
            StepFrame(autoplay: false);
            return;
        }

        // One press in eight is a key: Space or Enter (the action button), or, on a level whose traps are left to the
        // autoplayer, Escape in their place; one in a hundred is Escape anyway.
        int roll = dice.Range(0, 100);
        if (roll < 12 && !leaveTrapsAlone) host.Input.QueueKey(dice.Range(0, 2) == 0 ? Key.Space : Key.Enter);
        else if (roll < 13) host.Input.QueueKey(Key.Escape);
        else if (PickButton() is { } button) host.Input.QueuePointerPress(button.Node.GetComponent<UIRect>()!.GetCanvasRect().Center);
        StepFrame(autoplay: false);
    }

    private Button? PickButton()
    {
        var from = fresh.Count > 0 && dice.Range(0, 2) == 0 ? fresh : live;
        // A finger goes for what it can see: a few tries at a button not covered by another screen.
        for (int attempt = 0; attempt < 4 && from.Count > 0; attempt++)
        {
            var button = from[dice.Range(0, from.Count)];
            // Replay restarts the level: pressed as often as the rest, no level would ever reach its end.
            if (button.Node.Name is ReplayButton or PauseHomeButton && dice.Range(0, 150) != 0) return null;
            if (button.Node.Name == ActionButton && leaveTrapsAlone) return null;
            if (host.Input.CanReach(button)) return button;
        }
        return null;
    }

    /// <summary>One frame with every check; the autoplayer queues its own presses only between the monkey's.</summary>
    private void StepFrame(bool autoplay)
    {
        phone.Tick(Frame);
        watch.BeforeFrame();
        host.Step(Frame);
        frames++;
        if (autoplay)
        {
            try { autoplayer.AfterFrame(); }
            catch (InvalidOperationException) { /* the autoplayer lost track of a level the monkey cut short */ }
        }
        CollectButtons();
        watch.AfterFrame(step, live.Count > 0);

        string phase = host.Instance<GameDataManager>().currLayer;
        if (phase != lastPhase)
        {
            if (phase is GamePhase.LevelCompleted or GamePhase.LevelFailed) hot = HotFrames;
            // Every other level or so the traps are left to the autoplayer, which fires them well: levels are won too.
            if (phase == GamePhase.GamePlay) leaveTrapsAlone = dice.Range(0, 2) == 0;
            lastPhase = phase;
        }
        if (fresh.Count > 0) hot = Math.Max(hot, 3);
        if (hot > 0) hot--;
    }

    /// <summary>The live, interactable buttons now, and those among them that were not live a frame ago.</summary>
    private void CollectButtons()
    {
        live.Clear();
        Collect(host.Scenes.Persistent);
        if (host.Scenes.Active is { } level) Collect(level);
        fresh.Clear();
        foreach (var b in live)
            if (!seen.Contains(b)) fresh.Add(b);
        seen.Clear();
        foreach (var b in live) seen.Add(b);
    }

    private void Collect(Scene scene)
    {
        for (int i = 0; i < scene.RootCount; i++) Collect(scene.GetRoot(i));
    }

    private void Collect(SceneObject node)
    {
        if (!node.ActiveInHierarchy || node.IsRemoved) return;
        if (node.GetComponent<Button>() is { Interactable: true } button && node.GetComponent<UIRect>() != null) live.Add(button);
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i));
    }

    /// <summary>
    /// Hands off, but for closing every ad card as soon as it lets itself be closed (one may come up meanwhile: a
    /// level that ended last shows its interstitial), until twelve seconds have passed with none up.
    /// </summary>
    private void Settle()
    {
        for (int quiet = 0; quiet < SettleFrames; quiet++)
        {
            if (phone.Card != null)
            {
                phone.PressClose();
                quiet = 0;
            }
            StepFrame(autoplay: false);
        }
        watch.Balance(step, "once the run had settled");
    }

    private AllUIManager Ui() => host.Instance<AllUIManager>();
}
