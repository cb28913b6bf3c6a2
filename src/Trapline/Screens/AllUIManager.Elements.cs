/*
 * Lets code that holds only an AllUIManager reach the widgets, sprites, lists and materials of the
 * separate screens. Nothing is stored here: each property asks its screen again on every read, so
 * that screen object must be in place before the first read. Whole screens are exposed as their
 * Node, which is what navigation switches on and off, while the loading overlay is reached through
 * its image and text because it is hidden by alpha. Apart from bgSound the properties have no
 * setter, so replacing an element is done on the owning screen.
 */
using Trapline.Engine.Audio;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;

namespace Trapline.Screens;

/// <summary>The design's names for the screens and their elements, each read from the screen that owns it.</summary>
public sealed partial class AllUIManager
{
    // Loading overlay: always on, shown and hidden by alpha alone.
    public Image loadingScreenBG => Loading.loadingScreenBG;
    /// <summary>
    /// Faded together with loadingScreenBG, but the check for accepting a new screen change reads
    /// the alpha of the background alone.
    /// </summary>
    public Text loadingScreenText => Loading.loadingScreenText;

    // Main menu.
    public SceneObject mainScreen => MainMenu.Node;
    public Text mm_LvlText => MainMenu.mm_LvlText;
    public Text mm_TrapsText => MainMenu.mm_TrapsText;
    public Text mm_SkinsText => MainMenu.mm_SkinsText;
    public Image mm_SoundBtn => MainMenu.mm_SoundBtn;
    public Image mm_HapticBtn => MainMenu.mm_HapticBtn;
    public SceneObject mm_SkinsNotificationIconObj => MainMenu.mm_SkinsNotificationIconObj;
    public Sprite sprSoundOn => MainMenu.sprSoundOn;
    public Sprite sprSoundOff => MainMenu.sprSoundOff;
    public Sprite sprHapticOn => MainMenu.sprHapticOn;
    public Sprite sprHapticOff => MainMenu.sprHapticOff;

    public AudioSource? bgSound
    {
        // May be null, so a reader has to check before playing or stopping it; assigning hands the
        // new source to the main menu, which holds it.
        get => MainMenu.bgSound;
        set => MainMenu.bgSound = value;
    }

    // In-level screen.
    public SceneObject gamePlayScreen => GamePlay.Node;
    public SceneObject gp_ActiveBtn => GamePlay.gp_ActiveBtn;
    public Image gp_ProgressBar => GamePlay.gp_ProgressBar;
    public SceneObject gp_KillBG => GamePlay.gp_KillBG;
    public Text gp_KillText => GamePlay.gp_KillText;
    public Text gp_CurrLvlText => GamePlay.gp_CurrLvlText;
    public Text gp_NextLvlText => GamePlay.gp_NextLvlText;
    public bool CheckCharacterHaptic => GamePlay.CheckCharacterHaptic;

    // New trap screen.
    public SceneObject newTrapUnlockedScreen => NewTrap.Node;
    public Image ntu_Icon => NewTrap.ntu_Icon;
    /// <summary>
    /// Receives the same count string that UpdateTrapFunc writes to mm_TrapsText, so the two have
    /// to be refreshed together.
    /// </summary>
    public Text ntu_TitleText => NewTrap.ntu_TitleText;

    // Level completed.
    public SceneObject levelCompletedScreen => LevelCompleted.Node;
    public Text ls_TitleText => LevelCompleted.ls_TitleText;
    public Text ls_CurrLvlText => LevelCompleted.ls_CurrLvlText;
    public Text ls_NextLvlText => LevelCompleted.ls_NextLvlText;
    public Image ls_ProgressBar => LevelCompleted.ls_ProgressBar;
    public Text ls_YouEarnedText => LevelCompleted.ls_YouEarnedText;
    public SceneObject ls_YouEarnedIcon => LevelCompleted.ls_YouEarnedIcon;
    public SceneObject ls_DiamondsIconTmp => LevelCompleted.ls_DiamondsIconTmp;
    public SceneObject ls_3XClaimBtn => LevelCompleted.ls_3XClaimBtn;
    /// <summary>
    /// ApplyScenery switches these off on the first frame of a level, so a celebration left running
    /// does not carry over into the next one.
    /// </summary>
    public List<SceneObject> LSParticleList => LevelCompleted.LSParticleList;

    // Level failed.
    public SceneObject levelFailedScreen => LevelFailed.Node;
    public Image lf_ProgressBar => LevelFailed.lf_ProgressBar;
    public SceneObject lf_KillBG => LevelFailed.lf_KillBG;
    public Text lf_KillText => LevelFailed.lf_KillText;
    public Text lf_CurrLvlText => LevelFailed.lf_CurrLvlText;
    public Text lf_NextLvlText => LevelFailed.lf_NextLvlText;

    // Skin shop.
    public SceneObject skinShopScreen => SkinShop.Node;
    /// <summary>
    /// Holds the covers that lie over locked slots; the slot itself is the cover's Parent. Skin
    /// numbers count from 1 and entries from 0, so skin 7 is covered by entry 6.
    /// </summary>
    public List<SceneObject> SS_UnlockedList => SkinShop.SS_UnlockedList;
    public SceneObject ls_BottlesScrollBarObj => SkinShop.ls_BottlesScrollBarObj;
    public SceneObject SK_UnlockRandomBtnObj => SkinShop.SK_UnlockRandomBtnObj;
    public Text sk_UnlockRandomBtnText => SkinShop.sk_UnlockRandomBtnText;
    /// <summary>
    /// Follows the same numbering as SS_UnlockedList: the texture of skin n is entry n - 1.
    /// </summary>
    public List<Texture> characterTextureList => SkinShop.characterTextureList;
    public Material characterMaterial => SkinShop.characterMaterial;
    /// <summary>
    /// Holds skin numbers counted from 1, not list indexes. A draw clears and refills it with the
    /// skins whose stored key is 0.
    /// </summary>
    public List<int> NoUnlockIndex => SkinShop.NoUnlockIndex;
    /// <summary>
    /// A position within NoUnlockIndex, not a skin number: if that list holds 3, 8 and 12 and this
    /// is 1, the drawn skin is 8 and its cover is SS_UnlockedList[7].
    /// </summary>
    public int UnlockNewSkinIndex => SkinShop.UnlockNewSkinIndex;

    // Trap gallery, the sprites by the displayed level at which each trap unlocks.
    public SceneObject trapScreen => TrapGallery.Node;
    public Text ts_TitleText => TrapGallery.ts_TitleText;
    public List<Image> ts_LockedImageList => TrapGallery.ts_LockedImageList;
    public Sprite trapSprite1 => TrapGallery.TrapSprite(0);
    public Sprite trapSprite2 => TrapGallery.TrapSprite(1);
    public Sprite trapSprite3 => TrapGallery.TrapSprite(2);
    public Sprite trapSprite4 => TrapGallery.TrapSprite(3);
    public Sprite trapSprite5 => TrapGallery.TrapSprite(4);
    /// <summary>
    /// The number in the name is an unlock level and the argument a position in unlock order
    /// counted from 0. They run in step up to trapSprite5 at order 4, then part: the sixth trap has
    /// level 8 but order 5.
    /// </summary>
    public Sprite trapSprite8 => TrapGallery.TrapSprite(5);
    public Sprite trapSprite11 => TrapGallery.TrapSprite(6);
    public Sprite trapSprite14 => TrapGallery.TrapSprite(7);
    public Sprite trapSprite17 => TrapGallery.TrapSprite(8);
    public Sprite trapSprite20 => TrapGallery.TrapSprite(9);
    public Sprite trapSprite23 => TrapGallery.TrapSprite(10);
    public Sprite trapSprite26 => TrapGallery.TrapSprite(11);
    public Sprite trapSprite30 => TrapGallery.TrapSprite(12);
    public Sprite trapSprite34 => TrapGallery.TrapSprite(13);
    public Sprite trapSprite38 => TrapGallery.TrapSprite(14);
    public Sprite trapSprite42 => TrapGallery.TrapSprite(15);
    public Sprite trapSprite46 => TrapGallery.TrapSprite(16);
    public Sprite trapSprite50 => TrapGallery.TrapSprite(17);
    public Sprite trapSprite54 => TrapGallery.TrapSprite(18);
    public Sprite trapSprite58 => TrapGallery.TrapSprite(19);
    public Sprite trapSprite62 => TrapGallery.TrapSprite(20);
    public Sprite trapSprite66 => TrapGallery.TrapSprite(21);
    public Sprite trapSprite70 => TrapGallery.TrapSprite(22);
    /// <summary>
    /// Order 23 is the last of the 24 traps. The names and orders are paired by hand, so inserting
    /// a trap in the middle shifts the argument of each property after it.
    /// </summary>
    public Sprite trapSprite74 => TrapGallery.TrapSprite(23);

    // Notices.
    public SceneObject enoughCoinsScreen => EnoughCoins.Node;
    public SceneObject earnDiamondsScreen => EarnDiamonds.Node;
    public Text eds_DiamondText => EarnDiamonds.eds_DiamondText;
    public SceneObject eds_DiamondsIcon => EarnDiamonds.eds_DiamondsIcon;
    public SceneObject eds_DiamondsIconTmp => EarnDiamonds.eds_DiamondsIconTmp;
}
