using Trapline.Engine.SceneGraph;

namespace Trapline.Play;

/// <summary>
/// The play manager on the root of each prepared level: it sets the level up, runs the crowd stretch by stretch,
/// watches for the level's end and pays its diamonds. Only the chosen level's manager is ever switched on.
/// Split by phase: Setup, Run, Watch (every frame), End, Rewards.
/// </summary>
public sealed partial class GamePlayManager : Component
{
    // The play manager of the level being shown; a new build of the level scene replaces it.

    public List<SceneObject> AllPropsList = [];
    public int propsIndex;
    public SceneObject allCharacterTra = null!;
    public SceneObject characterObj = null!;
    public float characterCount;
    public float diaCharacter;
    public bool startGame;
    public int targetAllCharacterIndex;
    public int tmpDiamond;

    protected override void OnCreate() => Host.Services.Add(this);

    // The manager of a rebuilt level scene has no win left to store when the game closes.
    protected override void OnRemoved() => StopWaitingToStoreWin();
}
