using Trapline.Play;
using Trapline.Screens;
using Trapline.Traps;

namespace Trapline.Autoplay;

/// <summary>
/// One level's run as the autoplayer sees it, frame by frame: which stretch is on, when to press, what each stretch
/// killed. <paramref name="press"/> presses a button by its node name.
/// </summary>
internal sealed class LevelPlay(GamePlayManager manager, int levelNumber, PressPlan plan, Action<string> press)
{
    private readonly List<StretchPlay> stretches = [];
    private readonly StretchWatch watch = new();
    private readonly CrowdFates fates = new(manager.allCharacterTra);
    private int propsIndex = manager.propsIndex;
    private float stretchStart;
    private int killsBefore, crowdBefore;
    private bool pressed;
    private string kind = TrapCatalogue.EmptyProps;

    public GamePlayManager Manager => manager;

    /// <summary>Looks at the frame just played (<paramref name="now"/> seconds of game time) and presses if the moment has come.</summary>
    public void Look(float now)
    {
        var button = manager.Host.Instance<AllUIManager>().gp_ActiveBtn;
        var crowd = manager.allCharacterTra;
        if (manager.propsIndex != propsIndex && button.ActiveSelf) Begin(now);

        if (!pressed && kind != TrapCatalogue.EmptyProps && button.ActiveSelf
            && Due(plan.MomentOf(kind, new PressPlace(levelNumber, stretches.Count + 1)), watch.LastArrival(crowd, now)) is { } due && due <= now)
        {
            press(ButtonNames.Action);
            pressed = true;
        }

        watch.Remember(crowd);
    }

    public LevelRun End(int levelIndex, int seed, string phase, float seconds)
    {
        Close();
        return new LevelRun(levelIndex, seed, phase, Kills, (int)MathF.Ceiling(manager.characterCount), seconds, stretches, fates.Fates());
    }

    private int Kills => (int)manager.diaCharacter;

    private void Begin(float now)
    {
        Close();
        propsIndex = manager.propsIndex;
        kind = manager.AllPropsList[propsIndex].Name;
        killsBefore = Kills;
        crowdBefore = manager.allCharacterTra.ChildCount;
        pressed = false;
        stretchStart = now;
        watch.Begin(manager.allCharacterTra);
    }

    private void Close()
    {
        if (propsIndex == 0) return;
        stretches.Add(new StretchPlay(kind, pressed, Kills - killsBefore, crowdBefore));
        fates.KilledBy(stretches.Count);
    }

    private float? Due(PressMoment moment, float? lastArrival) => moment.Anchor switch
    {
        PressAnchor.StretchStart => stretchStart + moment.Offset,
        PressAnchor.LastArrival => lastArrival + moment.Offset,
        _ => null,
    };
}
