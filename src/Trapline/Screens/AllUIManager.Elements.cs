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
    public List<SceneObject> LSParticleList => LevelCompleted.LSParticleList;

    // Level failed.
    public SceneObject levelFailedScreen => LevelFailed.Node;
    public Image lf_ProgressBar => LevelFailed.lf_ProgressBar;
    public SceneObject lf_KillBG => LevelFailed.lf_KillBG;
    public Text lf_KillText => LevelFailed.lf_KillText;
    public Text lf_CurrLvlText => LevelFailed.lf_CurrLvlText;
    public Text lf_NextLvlText => LevelFailed.lf_NextLvlText;
}
