using Trapline.Engine.Rendering;
using Trapline.Play;
using Trapline.Progress;

namespace Trapline.Screens;

/// <summary>Traps unlock as the level number grows: the announcement at level set-up, the counters, the gallery locks, and the action button.</summary>
public sealed partial class AllUIManager
{
    /// <summary>Called by the level set-up while the phase is "GamePlay": announces a trap due at this level, or starts the run.</summary>
    public void UpdateGP_TrapFunc()
    {
        if (Host.Instance<GameDataManager>().currLayer != GamePhase.GamePlay)
        {
            UpdateTrapFunc();
            return;
        }

        int order = TrapDueNow();
        if (order >= 0)
        {
            Host.Settings.SetInt(ProgressKeys.TrapKeys[order], 1);
            ntu_Icon.Sprite = TrapSprite(order);
            newTrapUnlockedScreen.SetActive(true);
            Host.Instance<GameDataManager>().currLayer = GamePhase.NewUnlockedTrap;
            UpdateTrapFunc();
            return;
        }

        RunCurrentLevel();
        Host.Instance<GameDataManager>().currLayer = GamePhase.GamePlay;
        UpdateTrapFunc();
    }

    /// <summary>Brings the unlocked counts and the gallery's locks in line with the stored trap keys.</summary>
    public void UpdateTrapFunc()
    {
        int unlocked = 0;
        foreach (var key in ProgressKeys.TrapKeys)
            if (Host.Settings.GetInt(key) == 1) unlocked++;

        string counts = $"{unlocked}/{ts_LockedImageList.Count}";
        ts_TitleText.Value = "UNLOCKED " + counts;
        mm_TrapsText.Value = counts;
        ntu_TitleText.Value = counts;

        // Traps unlock in table order, so the first entries of the gallery are exactly the unlocked ones.
        for (int i = 0; i < ts_LockedImageList.Count; i++)
            ts_LockedImageList[i].Enabled = i >= unlocked;
    }

    /// <summary>The new-trap screen's button: the crowd has waited for it and now runs.</summary>
    public void NTU_GrateFunc()
    {
        newTrapUnlockedScreen.SetActive(false);
        Host.Instance<GameDataManager>().currLayer = GamePhase.GamePlay;
        RunCurrentLevel();
    }

    /// <summary>The trap's sprite slot by unlock order, so the builder and the announcement share one mapping.</summary>
    internal ref Sprite TrapSprite(int order)
    {
        switch (order)
        {
            case 0: return ref trapSprite1;
            case 1: return ref trapSprite2;
            case 2: return ref trapSprite3;
            case 3: return ref trapSprite4;
            case 4: return ref trapSprite5;
            case 5: return ref trapSprite8;
            case 6: return ref trapSprite11;
            case 7: return ref trapSprite14;
            case 8: return ref trapSprite17;
            case 9: return ref trapSprite20;
            case 10: return ref trapSprite23;
            case 11: return ref trapSprite26;
            case 12: return ref trapSprite30;
            case 13: return ref trapSprite34;
            case 14: return ref trapSprite38;
            case 15: return ref trapSprite42;
            case 16: return ref trapSprite46;
            case 17: return ref trapSprite50;
            case 18: return ref trapSprite54;
            case 19: return ref trapSprite58;
            case 20: return ref trapSprite62;
            case 21: return ref trapSprite66;
            case 22: return ref trapSprite70;
            case 23: return ref trapSprite74;
            default: throw new ArgumentOutOfRangeException(nameof(order), order, "traps are ordered 0 to 23");
        }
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

    private void RunCurrentLevel() => CurrentPlayManager()?.RunGameFunc();

    /// <summary>The current level's play manager, or null while no level scene is up (a level manager goes with its scene).</summary>
    internal GamePlayManager? CurrentPlayManager() =>
        Host.FindInstance<LevelManager>() is { Node.IsRemoved: false } levels ? levels.CurrGamePlayManager : null;
}
