using Trapline.Play;
using Trapline.Screens;

namespace Trapline.Progress;

public sealed partial class LevelManager
{
    /// <summary>Random levels are drawn from this index on once the player has passed every prepared level.</summary>
    public const int FirstRandomLevelIndex = 25;

    /// <summary>
    /// Switches on the level for the stored level number (beyond the list, one drawn at random and remembered for
    /// retries) and sets it up. The other levels stay off.
    /// </summary>
    private void ChooseLevel()
    {
        var ui = Host.Instance<AllUIManager>();
        ui.tmpLvlNo = Host.Settings.GetInt(ProgressKeys.LvlNo);
        if (ui.tmpLvlNo >= AllLevels.Count)
        {
            if (ui.tmpRandomLvlNo == -1)
            {
                ui.tmpLvlNo = Host.Random.Range(FirstRandomLevelIndex, AllLevels.Count);
                ui.tmpRandomLvlNo = ui.tmpLvlNo;
            }
            else
            {
                ui.tmpLvlNo = ui.tmpRandomLvlNo;
            }
        }

        for (int i = 0; i < AllLevels.Count; i++)
        {
            if (i != ui.tmpLvlNo) continue;
            AllLevels[i].SetActive(true);
            CurrGamePlayManager = AllLevels[i].RequireComponent<GamePlayManager>();
            CurrGamePlayManager.StartGameFunc();
        }
    }
}
