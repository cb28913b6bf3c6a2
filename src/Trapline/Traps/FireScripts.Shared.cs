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
    public void CrowdSweep(Vector3 reference, float halfWidth, float halfDepth, RagdollKind kind)
    {
        var crowd = Host.Scenes.FindActive(CrowdNames.AllCharacter);
        if (crowd == null) return;
        // Killed runners leave at the frame's end, so the children stay in place for the whole walk.
        for (int i = 0; i < crowd.ChildCount; i++)
        {
            var member = crowd.GetChild(i);
            var p = member.WorldPosition;
            if (!(p.X > reference.X - halfWidth && p.X < reference.X + halfWidth
                && p.Z > reference.Z - halfDepth && p.Z < reference.Z + halfDepth)) continue;
            if (member.GetComponent<Character>() is not { } character) continue;
            character.CharacterFlag = false;
            Convert(character, kind);
        }
    }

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

    private void Convert(Character character, RagdollKind kind)
    {
        switch (kind)
        {
            case RagdollKind.Fan: character.CreateRagDollFan(Node); break;
            case RagdollKind.FlameThrower: character.CreateRagDollFlameThrower(Node); break;
            case RagdollKind.ShockyTower: character.CreateRagDollShockyTower(Node); break;
            default: character.CreateRagDoll(Node); break;
        }
    }

    private static bool IsAlive(SceneObject? part) => part is { IsRemoved: false };
}
