using Trapline.Engine.UI;
using Trapline.Progress;
using Trapline.Traps;

namespace Trapline.Screens;

/// <summary>
/// The new-trap screen, over the in-level screen: traps join the game as the level number grows, and a level set up
/// at a trap's level announces it here and holds the crowd until the player confirms.
/// </summary>
public sealed class NewTrapScreen : GameScreen
{
    public Image ntu_Icon { get; internal set; } = null!;

    public Text ntu_TitleText { get; internal set; } = null!;

    /// <summary>The announced trap's name, under its icon.</summary>
    public Text ntu_NameText { get; internal set; } = null!;

    /// <summary>Called by the level set-up while the phase is "GamePlay": announces a trap due at this level, or starts the run.</summary>
    public void UpdateGP_TrapFunc()
    {
        var phase = Host.Instance<GameDataManager>();
        if (phase.currLayer != GamePhase.GamePlay)
        {
            Ui.UpdateTrapFunc();
            return;
        }

        int order = TrapDueNow();
        if (order >= 0)
        {
            Host.Settings.SetInt(ProgressKeys.TrapKeys[order], 1);
            ntu_Icon.Sprite = Ui.TrapGallery.TrapSprite(order);
            ntu_NameText.Value = TrapCatalogue.All[order].Title;
            Show();
            phase.currLayer = GamePhase.NewUnlockedTrap;
            Ui.UpdateTrapFunc();
            return;
        }

        RunCurrentLevel();
        phase.currLayer = GamePhase.GamePlay;
        Ui.UpdateTrapFunc();
    }

    /// <summary>The screen's button: the crowd has waited for it and now runs.</summary>
    public void NTU_GrateFunc()
    {
        Hide();
        Host.Instance<GameDataManager>().currLayer = GamePhase.GamePlay;
        RunCurrentLevel();
    }

    /// <summary>The unlock order of the still-locked trap whose displayed level is the stored level plus one, or -1.</summary>
    private int TrapDueNow()
    {
        int displayedLevel = Host.Settings.GetInt(ProgressKeys.LvlNo) + 1;
        for (int i = 0; i < ProgressKeys.TrapCount; i++)
            if (ProgressKeys.TrapLevels[i] == displayedLevel && Host.Settings.GetInt(ProgressKeys.TrapKeys[i]) == 0)
                return i;
        return -1;
    }

    private void RunCurrentLevel() => Ui.CurrentPlayManager()?.RunGameFunc();
}
