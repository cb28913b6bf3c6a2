using Trapline.Progress;
using Trapline.Screens;

namespace Trapline.Play;

/// <summary>Every frame: the skin shop's badge, the end of a stretch, and the completion of the level.</summary>
public sealed partial class GamePlayManager
{
    /// <summary>The badge on the skin-shop button shows from this balance on, whatever the current skin price.</summary>
    public const int SkinBadgeBalance = 500;

    protected override void OnFrame()
    {
        var ui = Host.Instance<AllUIManager>();
        UpdateSkinBadge(ui);

        // Catches the stretches no arrival ends: the last runners still on their way were killed.
        CheckStretchComplete();

        if (Host.Instance<GameDataManager>().currLayer == GamePhase.GamePlay && startGame && allCharacterTra.ChildCount == 0)
            StartRoutine(LevelCompleteEnum());
    }

    private void UpdateSkinBadge(AllUIManager ui)
    {
        var badge = ui.mm_SkinsNotificationIconObj;
        bool rich = Host.Settings.GetInt(ProgressKeys.Diamonds) >= SkinBadgeBalance;
        if (rich && !badge.ActiveSelf) badge.SetActive(true);
        else if (!rich && badge.ActiveSelf) badge.SetActive(false);
    }
}
