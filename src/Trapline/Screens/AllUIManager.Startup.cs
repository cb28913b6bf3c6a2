using Trapline.Engine.Timing;
using Trapline.Progress;

namespace Trapline.Screens;

/// <summary>The first-frame start-up, and the gallery and shop ways home that have no screen of their own yet.</summary>
public sealed partial class AllUIManager
{
    public void TS_HomeBtnFunc() => Stack.StartScreenChange(TS_HomeBtnEnum());

    public void SS_HomeBtnFunc() => Stack.StartScreenChange(SS_HomeBtnEnum());

    public IEnumerator<Wait> TS_HomeBtnEnum() => Stack.BehindLoading(() => Stack.ReturnHome(trapScreen));

    public IEnumerator<Wait> SS_HomeBtnEnum() => Stack.BehindLoading(() => Stack.ReturnHome(skinShopScreen));

    /// <summary>Once per launch: labels and switches from the stored progress, and the overlay faded off the menu.</summary>
    private void RunStartup()
    {
        tmpLvlNo = Host.Settings.GetInt(ProgressKeys.LvlNo);
        DiamondsTextFunc();
        LoadingOffFunc();
        UpdateLvlTextFunc();
        UnlockSkinsFunc();
        UpdateTrapFunc();
        MainMenu.ApplyStartupSwitches();
        sk_UnlockRandomBtnText.Value = Host.Settings.GetInt(ProgressKeys.UnlockRandomValue).ToString();
    }
}
