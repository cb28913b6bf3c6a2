using Trapline.Engine.SceneGraph;
using Trapline.Progress;
using Trapline.Screens;

namespace Trapline.Play;

/// <summary>
/// The diamonds a reward owes until its flying icons have brought them in. Icons pay on arrival, 5 each, but they
/// fly on screens a player may leave at any moment and the chain that makes them runs on a level the next attempt
/// replaces: whatever is still owed when a change of screen switches, or a reward's notice closes, is paid at once
/// and the icons still out are taken away; so is what they owe when the game closes under them.
/// So every diamond a reward is worth reaches the store exactly once. Lives on the screens manager's node, which
/// outlives every reload of the level scene.
/// </summary>
public sealed class DiamondPayout : Component
{
    private readonly List<SceneObject> icons = [];

    /// <summary>Diamonds promised and not yet paid.</summary>
    public int Owed { get; private set; }

    /// <summary>Counts up each time the owed diamonds are settled: an icon chain of an earlier count makes no more icons.</summary>
    public int Round { get; private set; }

    protected override void OnCreate()
    {
        Host.Services.Add(this);
        Host.Closing += Settle;
    }

    /// <summary>A reward worth <paramref name="diamonds"/> is on its way as icons.</summary>
    public void Owe(int diamonds) => Owed += diamonds;

    /// <summary>An icon of the current round is out: it is taken away if the round is settled before it lands.</summary>
    public void Track(SceneObject icon) => icons.Add(icon);

    /// <summary>An icon has arrived at the counter with its <paramref name="diamonds"/>; an icon of a settled round brings none.</summary>
    public void Land(SceneObject icon, int diamonds)
    {
        if (!icons.Remove(icon)) return;
        int paid = Math.Min(diamonds, Owed);
        if (paid <= 0) return;
        Owed -= paid;
        Credit(paid);
    }

    /// <summary>Pays what is still owed at once and takes the icons still out away.</summary>
    public void Settle()
    {
        Round++;
        for (int i = 0; i < icons.Count; i++) Host.Scenes.Remove(icons[i]);
        icons.Clear();
        if (Owed <= 0) return;
        int paid = Owed;
        Owed = 0;
        Credit(paid);
    }

    private void Credit(int diamonds)
    {
        var store = Host.Settings;
        store.SetInt(ProgressKeys.Diamonds, store.GetInt(ProgressKeys.Diamonds) + diamonds);
        Host.Instance<AllUIManager>().DiamondsTextFunc();
    }
}
