using Trapline.Engine.Physics;
using Trapline.Engine.SceneGraph;
using Trapline.Play;

namespace Trapline.Crowd;

/// <summary>
/// On the root of a ragdoll: pops it up on its first frame, drifts it along +x after a fan kill, and carries the
/// burning and electric effects the conversion may switch on. Ragdolls stay until their scene unloads.
/// </summary>
public sealed class RagDollScript : Component
{
    /// <summary>How far a fan kill's ragdoll moves along +x every physics step, resting or not.</summary>
    public const float FanDriftPerStep = 0.025f;

    public bool fanForceFlag;
    public SceneObject flameThrowerParticle = null!;
    public SceneObject shockyTowerParticle = null!;
    public RigidBody rigi = null!;
    public RagdollSwitch RagdollSwitchScript = null!;
    public SceneObject targetTra = null!;

    /// <summary>Extra velocity for every limb on the first frame, from a part that throws its kills; zero for none.</summary>
    public System.Numerics.Vector3 launch;

    /// <summary>Sets the ragdoll up for what killed its runner; called right after it is cloned.</summary>
    public void Prepare(RagdollKind kind, SceneObject target)
    {
        switch (kind)
        {
            case RagdollKind.Fan: fanForceFlag = true; break;
            case RagdollKind.FlameThrower: flameThrowerParticle.SetActive(true); break;
            case RagdollKind.ShockyTower: shockyTowerParticle.SetActive(true); break;
        }
        targetTra = target;
    }

    protected override void OnFirstFrame()
    {
        // The killed runner may have been the one the camera followed.
        Host.Instance<GamePlayManager>().FindAndSetCharacterInCameraFunc();
        RagdollSwitchScript.TurnOnRagdoll(targetTra);
        if (launch != System.Numerics.Vector3.Zero) RagdollSwitchScript.Throw(launch);
    }

    protected override void OnPhysicsStep()
    {
        // A displacement of the root, not a force: the limbs follow their parent whatever they are doing.
        if (fanForceFlag) Node.WorldPosition += new System.Numerics.Vector3(FanDriftPerStep, 0f, 0f);
    }
}
