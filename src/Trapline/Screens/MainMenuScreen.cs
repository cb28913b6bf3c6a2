using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;
using Trapline.Progress;

namespace Trapline.Screens;

/// <summary>
/// The main menu: the level, trap and skin counts, the badge on the skins button, Play, the way to the trap gallery
/// and the skin shop, and the sound and vibration switches.
/// </summary>
public sealed partial class MainMenuScreen : GameScreen
{
    public Text mm_LvlText { get; internal set; } = null!;

    public Text mm_TrapsText { get; internal set; } = null!;

    public Text mm_SkinsText { get; internal set; } = null!;

    public SceneObject mm_SkinsNotificationIconObj { get; internal set; } = null!;

    public void MM_PlayBtnFunc() => Stack.StartScreenChange(MM_PlayBtnEnum());

    public void MM_TrapsBtnFunc() => Stack.StartScreenChange(MM_TrapsBtnEnum());

    public void MM_SkinsBtnFunc() => Stack.StartScreenChange(MM_SkinsBtnEnum());

    public IEnumerator<Wait> MM_PlayBtnEnum() => Stack.BehindLoading(() =>
    {
        Stack.ReloadLevelScene();
        Hide();
        Ui.GamePlay.Show();
        Stack.EnterGamePlay();
    });

    public IEnumerator<Wait> MM_TrapsBtnEnum() => Stack.BehindLoading(() =>
    {
        Hide();
        Ui.TrapGallery.Show();
    });

    public IEnumerator<Wait> MM_SkinsBtnEnum() => Stack.BehindLoading(() =>
    {
        Hide();
        Ui.SkinShop.Show();
    });

    public void UpdateLvlTextFunc() => mm_LvlText.Value = "LEVEL " + (Host.Settings.GetInt(ProgressKeys.LvlNo) + 1);
}
