using System.Numerics;
using Trapline.Crowd;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Progress;
using Trapline.Services;

namespace Trapline.Traps;

/// <summary>What several kinds share: the crowd sweep, the delayed sounds and the ground blades' spin.</summary>
public sealed partial class FireScripts
{
    /// <summary>Degrees each ground blade turns about its own x axis every frame of play, fired or not.</summary>
    public const float GroundBladeSpinDegrees = 15f;

    /// <summary>
    /// Kills every runner standing strictly inside the box of half-width <paramref name="halfWidth"/> along x and
    /// half-depth <paramref name="halfDepth"/> along z about <paramref name="reference"/>, whatever its height, as a
    /// ragdoll of <paramref name="kind"/> struck by this trap.
    /// </summary>
    public void CrowdSweep(Vector3 reference, float halfWidth, float halfDepth, RagdollKind kind) =>
        CrowdBox.Sweep(Host.Scenes, reference, halfWidth, halfDepth, kind, Node);

    public IEnumerator<Wait> SwooshSoundEnum(float timeNo) => SoundAfter(timeNo, static s => s.swoosh);

    public IEnumerator<Wait> GroundBladeSoundEnum(float timeNo) => SoundAfter(timeNo, static s => s.groundBlade);

    public IEnumerator<Wait> Clap_SlamSoundEnum(float timeNo) => SoundAfter(timeNo, static s => s.clapSlam);

    protected override void OnFrame()
    {
        if (Host.Instance<GameDataManager>().currLayer != GamePhase.GamePlay) return;
        if (!IsAlive(round_Blade1) || !IsAlive(round_Blade2) || !IsAlive(round_Blade3) || !IsAlive(round_Blade4)) return;
        round_Blade1!.Rotate(Vector3.UnitX, GroundBladeSpinDegrees);
        round_Blade2!.Rotate(Vector3.UnitX, GroundBladeSpinDegrees);
        round_Blade3!.Rotate(Vector3.UnitX, GroundBladeSpinDegrees);
        round_Blade4!.Rotate(Vector3.UnitX, GroundBladeSpinDegrees);
    }

    /// <summary>Plays one of the sound manager's sounds now, when sound is on.</summary>
    private void PlaySound(Func<SoundManager, SceneObject> sound)
    {
        if (Host.FindInstance<SoundManager>() is { } manager) manager.createSound(sound(manager));
    }

    private void Vibrate() => Host.Instance<HapticFeedback>().Vibrate(UIFeedbackType.ImpactHeavy);

    private IEnumerator<Wait> SoundAfter(float seconds, Func<SoundManager, SceneObject> sound)
    {
        yield return Wait.ForSeconds(seconds);
        PlaySound(sound);
    }

    private static bool IsAlive(SceneObject? part) => part is { IsRemoved: false };
}
