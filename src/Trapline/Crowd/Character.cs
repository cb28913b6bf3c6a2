using System.Numerics;
using Trapline.Engine.Animation;
using Trapline.Engine.SceneGraph;
using Trapline.Play;
using Trapline.Progress;

namespace Trapline.Crowd;

/// <summary>
/// One member of the running crowd: its animation state, its run steps, the finish and the contact rules.
/// Split by topic: Animation, Run, Contacts, and the conversions into a ragdoll in Conversions.
/// </summary>
public sealed partial class Character : Component
{
    /// <summary>Below this world height a runner has fallen off the course.</summary>
    private const float FallenHeight = -2f;

    /// <summary>Degrees a survivor turns every physics step behind the failure screen.</summary>
    private const float FailedSpinDegrees = 1f;

    public Animator anim = null!;
    public SceneObject ragDollObj = null!;
    public SceneObject miniBombParticle = null!;
    public SceneObject mortarBallParticle = null!;
    public SceneObject finishTra = null!;
    public bool CharacterFlag = true;

    protected override void OnFirstFrame() => StopAllAnimationFunc("");

    protected override void OnPhysicsStep()
    {
        var phase = Host.Instance<GameDataManager>().currLayer;
        if (phase == GamePhase.GamePlay)
        {
            // Only the camera reacts: a runner that fell is neither removed nor counted as a kill.
            if (Node.WorldPosition.Y < FallenHeight) Host.Instance<GamePlayManager>().FindAndSetCharacterInCameraFunc();
        }
        else if (phase == GamePhase.LevelFailed)
        {
            Node.Rotate(Vector3.UnitY, FailedSpinDegrees);
        }
    }
}
