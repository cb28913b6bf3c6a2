using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Play;

namespace Trapline.Progress;

/// <summary>
/// The level scene's manager: picks the prepared level for the stored level number, switches it on, gives the
/// scene its next sky and water look, and pops the praise texts. Split by topic: LevelChoice, Scenery, Praise.
/// </summary>
public sealed partial class LevelManager : Component
{

    public List<SceneObject> AllLevels = [];
    public GamePlayManager CurrGamePlayManager = null!;
    public Material skyMat = null!;
    public Material waterMat = null!;
    public List<Texture> skyTexture = [];
    public List<Color> waterColors = [];
    public List<Color> deepWaterColor = [];
    public SceneObject awasomeText = null!;
    public SceneObject goodText = null!;
    public SceneObject greatText = null!;
    public SceneObject perfectText = null!;
    public bool msgFlag;

    protected override void OnCreate()
    {
        Host.Services.Add(this);
        ChooseLevel();
    }

    protected override void OnFirstFrame() => ApplyScenery();
}
