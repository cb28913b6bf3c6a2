using Trapline.Autoplay;
using Trapline.Desktop.Ads;
using Trapline.Engine;
using Trapline.Engine.UI;
using Trapline.Progress;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// The game playing itself in the window (--autoplay): the autoplayer presses the game's buttons at a watcher's pace,
/// and a full-screen house ad is closed as soon as its countdown lets a player close it. While an ad is up the game's
/// buttons wait, as they would for a player.
/// </summary>
internal sealed class AutoplayDriver
{
    /// <summary>How long each menu screen stays before its button is pressed, so a watcher can read it.</summary>
    public const float MenuPauseSeconds = 1f;

    private readonly GameHost host;
    private readonly Autoplayer player;

    public AutoplayDriver(GameHost host, AutoplaySkill skill, int seed)
    {
        this.host = host;
        player = new Autoplayer(host, skill, seed, MenuPauseSeconds);
        string name = skill.ToString().ToLowerInvariant();
        player.LevelEnded += run => host.Log.Info($"--autoplay {name}: {Shown(run)}");
        host.Log.Info($"--autoplay {name}: the game plays itself, pressing {Pressing(skill, seed)}");
    }

    // Past the prepared levels a drawn one is played: the run names its course, the watcher sees the level's number.
    private string Shown(LevelRun run)
    {
        int shown = host.Settings.GetInt(ProgressKeys.LvlNo) + 1;
        return shown == run.LevelIndex + 1 ? run.ToString() : $"{run} (shown as level {shown})";
    }

    private static string Pressing(AutoplaySkill skill, int seed) => skill switch
    {
        AutoplaySkill.Well => "each trap at its best moment",
        AutoplaySkill.Casual => $"each trap up to {PressPlan.CasualSpread} s either side of its best moment",
        _ => PressPlan.For(skill, seed) == PressPlan.NoPresses ? "nothing (an even seed)" : "the moment the button shows",
    };

    public void AfterFrame()
    {
        if (host.Services.Find<HouseAdOverlay>() is { Card: { } card })
        {
            // Through the input queue at the close button, as a player's click: a recording of the run holds it.
            if (card.CountdownDone) host.Input.QueuePointerPress(Canvas.FromTopLeft(HouseAdLayout.CloseCenter));
            return;
        }
        player.AfterFrame();
    }
}
