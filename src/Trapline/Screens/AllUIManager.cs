using Trapline.Engine.Audio;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;

namespace Trapline.Screens;

/// <summary>
/// The single screens manager: every screen and element the game touches, wired by the screen builders, and the
/// values that must outlive reloads of the level scene. Operations live in the partial files by topic.
/// </summary>
public sealed partial class AllUIManager : Component
{
    // Set at creation rather than once per process: tests boot many games one after another, and the newest wins.

    // Screens.
    public SceneObject mainScreen = null!;
    public SceneObject gamePlayScreen = null!;
    public SceneObject newTrapUnlockedScreen = null!;
    public SceneObject levelCompletedScreen = null!;
    public SceneObject levelFailedScreen = null!;
    public SceneObject skinShopScreen = null!;
    public SceneObject trapScreen = null!;
    public SceneObject enoughCoinsScreen = null!;
    public SceneObject earnDiamondsScreen = null!;

    // Loading overlay: always on, shown and hidden by alpha alone.
    public Image loadingScreenBG = null!;
    public Text loadingScreenText = null!;

    // Main menu.
    public Text mm_LvlText = null!;
    public Text mm_TrapsText = null!;
    public Text mm_SkinsText = null!;
    public Image mm_SoundBtn = null!;
    public Image mm_HapticBtn = null!;
    public SceneObject mm_SkinsNotificationIconObj = null!;

    // In-level screen.
    public SceneObject gp_ActiveBtn = null!;
    public Image gp_ProgressBar = null!;
    public SceneObject gp_KillBG = null!;
    public Text gp_KillText = null!;
    public Text gp_CurrLvlText = null!;
    public Text gp_NextLvlText = null!;

    // New trap screen.
    public Image ntu_Icon = null!;
    public Text ntu_TitleText = null!;

    // Level completed.
    public Text ls_TitleText = null!;
    public Text ls_CurrLvlText = null!;
    public Text ls_NextLvlText = null!;
    public Image ls_ProgressBar = null!;
    public Text ls_YouEarnedText = null!;
    public SceneObject ls_YouEarnedIcon = null!;
    public SceneObject ls_DiamondsIconTmp = null!;
    public SceneObject ls_3XClaimBtn = null!;
    public List<SceneObject> LSParticleList = [];

    // Level failed.
    public Image lf_ProgressBar = null!;
    public SceneObject lf_KillBG = null!;
    public Text lf_KillText = null!;
    public Text lf_CurrLvlText = null!;
    public Text lf_NextLvlText = null!;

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

    // Sound and vibration switches.
    public AudioSource? bgSound;
    public Sprite sprSoundOn = null!;
    public Sprite sprSoundOff = null!;
    public Sprite sprHapticOn = null!;
    public Sprite sprHapticOff = null!;

    // Values kept across level attempts.
    public int tmpLvlNo;
    public int tmpRandomLvlNo = -1;
    public int skyIndex;
    public int adsCounter;
    public string RewardedAdString = "";
    public TimedRoutine? characterCoroutine;
    public List<int> NoUnlockIndex = [];
    public int UnlockNewSkinIndex;
    public bool CheckCharacterHaptic = true;

    protected override void OnCreate()
    {
        Host.Services.Add(this);
        // The level scene is rebuilt for every attempt; the screens and these values must outlive it.
        Host.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnFirstFrame() => RunStartup();
}
