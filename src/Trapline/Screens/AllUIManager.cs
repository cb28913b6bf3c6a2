using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;
using Trapline.Progress;

namespace Trapline.Screens;

/// <summary>
/// The single screens manager, and the game's front to its screens. Each screen is a component of its own
/// (<see cref="GameScreen"/>) that owns its elements and its buttons' behaviour; the changes between screens are the
/// <see cref="ScreenStack"/>'s. This front holds what the screens share and the values that must outlive reloads of
/// the level scene, and keeps the design's names for every screen, element and handler, forwarding each to the screen
/// that owns it (the Elements and Operations files).
/// </summary>
public sealed partial class AllUIManager : Component
{
    public ScreenStack Stack { get; internal set; } = null!;
    public LoadingOverlay Loading => Stack.Loading;
    public MainMenuScreen MainMenu { get; internal set; } = null!;
    public GamePlayScreen GamePlay { get; internal set; } = null!;
    public NewTrapScreen NewTrap { get; internal set; } = null!;
    public LevelCompletedScreen LevelCompleted { get; internal set; } = null!;
    public LevelFailedScreen LevelFailed { get; internal set; } = null!;
    public SkinShopScreen SkinShop { get; internal set; } = null!;
    public TrapGalleryScreen TrapGallery { get; internal set; } = null!;
    public NoticeScreen EnoughCoins { get; internal set; } = null!;
    public EarnDiamondsScreen EarnDiamonds { get; internal set; } = null!;

    /// <summary>Every text that shows the diamond balance, on any screen.</summary>
    public List<Text> allDiamondsTextList = [];

    // Values kept across level attempts.
    public int tmpLvlNo;
    public int tmpRandomLvlNo = -1;
    public int skyIndex;
    public int adsCounter;
    public string RewardedAdString = "";
    public TimedRoutine? characterCoroutine;

    protected override void OnCreate()
    {
        Host.Services.Add(this);
        // The level scene is rebuilt for every attempt; the screens and these values must outlive it.
        Host.Scenes.KeepAcrossLoads(Node);
    }

    /// <summary>Once per launch: labels and switches from the stored progress, and the overlay faded off the menu.</summary>
    protected override void OnFirstFrame()
    {
        tmpLvlNo = Host.Settings.GetInt(ProgressKeys.LvlNo);
        DiamondsTextFunc();
        Loading.LoadingOffFunc();
        MainMenu.UpdateLvlTextFunc();
        SkinShop.UnlockSkinsFunc();
        UpdateTrapFunc();
        MainMenu.ApplyStartupSwitches();
        SkinShop.sk_UnlockRandomBtnText.Value = Host.Settings.GetInt(ProgressKeys.UnlockRandomValue).ToString();
    }

    /// <summary>Makes <paramref name="node"/> one of this manager's screens, over those added before it.</summary>
    internal T AddScreen<T>(SceneObject node) where T : GameScreen, new()
    {
        var screen = node.AddComponent<T>();
        screen.Ui = this;
        Stack.Add(screen);
        return screen;
    }
}
