using System.Numerics;
using Trapline.Engine.SceneGraph;
using Trapline.Play;
using Trapline.Progress;
using Trapline.Screens;
using Trapline.Services;

namespace Trapline.Crowd;

/// <summary>
/// The kill: whoever decides a runner dies clears its <see cref="CharacterFlag"/> first, then calls one of these,
/// which counts the kill for the level and leaves a ragdoll in the runner's place.
/// </summary>
public sealed partial class Character
{
    public const int DiamondsPerKill = 10;

    /// <summary>
    /// Kick only; the ragdoll's target is this runner itself, whatever struck it. A part that throws its kills
    /// (<see cref="KillThrow"/>, on the part or on the node of the collider touched) throws this one too.
    /// </summary>
    public void CreateRagDoll(SceneObject targetTra) =>
        Convert(RagdollKind.Plain, Node, targetTra.GetComponent<KillThrow>() ?? targetTra.Parent?.GetComponent<KillThrow>());

    public void CreateRagDollFan(SceneObject targetTra) => Convert(RagdollKind.Fan, targetTra);

    public void CreateRagDollFlameThrower(SceneObject targetTra) => Convert(RagdollKind.FlameThrower, targetTra);

    public void CreateRagDollShockyTower(SceneObject targetTra) => Convert(RagdollKind.ShockyTower, targetTra);

    private void Convert(RagdollKind kind, SceneObject targetTra, KillThrow? thrower = null)
    {
        if (CharacterFlag) return;
        // Two killers in one frame (a bomb, then a blast that sweeps the same spot) must not count one runner twice.
        if (Node.IsRemovalPending || Node.IsRemoved) return;

        if (Host.FindInstance<LevelManager>() is { msgFlag: false } level) level.RandomTextShowFunc();
        if (Host.FindInstance<SoundManager>() is { } sound) sound.createSound(sound.dia);
        Host.FindInstance<AllUIManager>()?.CharacterHaptic();

        var manager = Host.Instance<GamePlayManager>();
        manager.diaCharacter += 1;
        manager.UpdateProgressBarFunc();
        manager.tmpDiamond += DiamondsPerKill;

        var (at, launch) = thrower?.Throw(Node.WorldPosition) ?? (Node.WorldPosition, Vector3.Zero);
        var ragdoll = Host.Scenes.Instantiate(ragDollObj, at, Quaternion.Identity);
        var script = ragdoll.RequireComponent<RagDollScript>();
        script.Prepare(kind, targetTra);
        script.launch = launch;
        Host.Scenes.Remove(Node);
    }
}
