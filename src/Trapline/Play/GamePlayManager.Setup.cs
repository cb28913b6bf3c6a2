using System.Numerics;
using Trapline.Crowd;
using Trapline.Progress;
using Trapline.Screens;

namespace Trapline.Play;

public sealed partial class GamePlayManager
{
    /// <summary>Runners stand within this distance of the crowd node along x and z.</summary>
    public const float SpawnSpread = 0.45f;

    public const string RunnerNamePrefix = "Character";

    /// <summary>Prepares the level: spawns the crowd, resets counters and labels, and hands over to the trap announcement.</summary>
    public void StartGameFunc()
    {
        var ui = Host.Instance<AllUIManager>();
        ResetKillMarker(ui.gp_KillBG);
        ResetKillMarker(ui.lf_KillBG);

        // Before the crowd exists: the run this may start waits two seconds before it first moves anyone.
        if (Host.Instance<GameDataManager>().currLayer == GamePhase.GamePlay) ui.UpdateGP_TrapFunc();

        ui.gp_ActiveBtn.SetActive(false);
        SpawnCrowd();
        WriteLevelLabels(ui);

        ui.gp_ProgressBar.FillAmount = 0f;
        ui.ls_ProgressBar.FillAmount = 0f;
        ui.lf_ProgressBar.FillAmount = 0f;
        // Both counters count this attempt's kills of this crowd from the start, whichever screen shows them.
        string noKills = "0/" + allCharacterTra.ChildCount;
        ui.gp_KillText.Value = noKills;
        ui.lf_KillText.Value = noKills;
    }

    private void SpawnCrowd()
    {
        var finish = AllPropsList[^1];
        var random = Host.Random;
        for (int i = 0; i < characterCount; i++)
        {
            var runner = Host.Scenes.Instantiate(characterObj, Vector3.Zero, Quaternion.Identity);
            runner.RequireComponent<Character>().finishTra = finish;
            float dz = random.Range(-SpawnSpread, SpawnSpread);
            float dx = random.Range(-SpawnSpread, SpawnSpread);
            runner.Name = RunnerNamePrefix + i;
            runner.SetParent(allCharacterTra, keepWorldPosition: true);
            runner.LocalPosition = new Vector3(dx, runner.LocalPosition.Y, dz);
        }
    }

    // "LvlNo" is read afresh for every label.
    private void WriteLevelLabels(AllUIManager ui)
    {
        ui.gp_CurrLvlText.Value = DisplayedLevel(1);
        ui.gp_NextLvlText.Value = DisplayedLevel(2);
        ui.ls_CurrLvlText.Value = DisplayedLevel(1);
        ui.ls_NextLvlText.Value = DisplayedLevel(2);
        ui.lf_CurrLvlText.Value = DisplayedLevel(1);
        ui.lf_NextLvlText.Value = DisplayedLevel(2);
        ui.ls_TitleText.Value = "LEVEL " + DisplayedLevel(1) + " COMPLETED";
    }

    private string DisplayedLevel(int ahead) => (Host.Settings.GetInt(ProgressKeys.LvlNo) + ahead).ToString();

    private static void ResetKillMarker(Engine.SceneGraph.SceneObject marker) =>
        marker.LocalPosition = new Vector3(0f, marker.LocalPosition.Y, 0f);
}
