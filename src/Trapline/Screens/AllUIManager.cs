using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;

namespace Trapline.Screens;

/// <summary>
/// The single screens manager and the game's front to its screens: it holds the values that must outlive reloads of
/// the level scene, and its design names for screens, elements and handlers forward to the screen component that
/// owns each (<see cref="GameScreen"/>). Topics not yet given a screen of their own live in the partial files.
/// </summary>
public sealed partial class AllUIManager : Component
{
    // The screens that own their elements and behaviour; the design's names below forward to them.
    public ScreenStack Stack { get; internal set; } = null!;
    public LoadingOverlay Loading => Stack.Loading;
    public MainMenuScreen MainMenu { get; internal set; } = null!;
    public GamePlayScreen GamePlay { get; internal set; } = null!;
    public LevelCompletedScreen LevelCompleted { get; internal set; } = null!;
    public LevelFailedScreen LevelFailed { get; internal set; } = null!;

    // Screens.
    public SceneObject newTrapUnlockedScreen = null!;
    public SceneObject skinShopScreen = null!;
    public SceneObject trapScreen = null!;
    public SceneObject enoughCoinsScreen = null!;
    public SceneObject earnDiamondsScreen = null!;

    // New trap screen.
    public Image ntu_Icon = null!;
    public Text ntu_TitleText = null!;

    // Skin shop.
    public List<SceneObject> SS_UnlockedList = [];
    public SceneObject ls_BottlesScrollBarObj = null!;
    public SceneObject SK_UnlockRandomBtnObj = null!;
    public Text sk_UnlockRandomBtnText = null!;
    public List<Texture> characterTextureList = [];
    public Material characterMaterial = null!;

    // Trap gallery.
    public Text ts_TitleText = null!;
    public List<Image> ts_LockedImageList = [];
    public Sprite trapSprite1 = null!;
    public Sprite trapSprite2 = null!;
    public Sprite trapSprite3 = null!;
    public Sprite trapSprite4 = null!;
    public Sprite trapSprite5 = null!;
    public Sprite trapSprite8 = null!;
    public Sprite trapSprite11 = null!;
    public Sprite trapSprite14 = null!;
    public Sprite trapSprite17 = null!;
    public Sprite trapSprite20 = null!;
    public Sprite trapSprite23 = null!;
    public Sprite trapSprite26 = null!;
    public Sprite trapSprite30 = null!;
    public Sprite trapSprite34 = null!;
    public Sprite trapSprite38 = null!;
    public Sprite trapSprite42 = null!;
    public Sprite trapSprite46 = null!;
    public Sprite trapSprite50 = null!;
    public Sprite trapSprite54 = null!;
    public Sprite trapSprite58 = null!;
    public Sprite trapSprite62 = null!;
    public Sprite trapSprite66 = null!;
    public Sprite trapSprite70 = null!;
    public Sprite trapSprite74 = null!;

    // Earned diamonds.
    public Text eds_DiamondText = null!;
    public SceneObject eds_DiamondsIcon = null!;
    public SceneObject eds_DiamondsIconTmp = null!;

    // Shared by several screens.
    public List<Text> allDiamondsTextList = [];

    // Values kept across level attempts.
    public int tmpLvlNo;
    public int tmpRandomLvlNo = -1;
    public int skyIndex;
    public int adsCounter;
    public string RewardedAdString = "";
    public TimedRoutine? characterCoroutine;
    public List<int> NoUnlockIndex = [];
    public int UnlockNewSkinIndex;

    protected override void OnCreate()
    {
        Host.Services.Add(this);
        // The level scene is rebuilt for every attempt; the screens and these values must outlive it.
        Host.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnFirstFrame() => RunStartup();

    /// <summary>Makes <paramref name="node"/> one of this manager's screens.</summary>
    internal T AddScreen<T>(SceneObject node) where T : GameScreen, new()
    {
        var screen = node.AddComponent<T>();
        screen.Ui = this;
        Stack.Add(screen);
        return screen;
    }
}
