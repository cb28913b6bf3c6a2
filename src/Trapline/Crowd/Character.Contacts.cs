using System.Numerics;
using Trapline.Engine.Physics;
using Trapline.Engine.SceneGraph;
using Trapline.Services;

namespace Trapline.Crowd;

public sealed partial class Character
{
    /// <summary>Half-widths of the mortar blast around the shell: across the course and along it (both strict).</summary>
    public const float MortarReachX = 2f;
    public const float MortarReachZ = 0.25f;

    protected override void OnContact(in Contact contact)
    {
        if (!CharacterFlag) return;
        if (Projectile(contact, CrowdNames.MortarBall) is { } shell)
            MortarHit(shell);
        else if (Projectile(contact, CrowdNames.MiniBomb) is { } bomb)
            MiniBombHit(bomb);
        else if (IsLethal(contact))
        {
            CharacterFlag = false;
            CreateRagDoll(contact.Other);
        }
    }

    private void MortarHit(SceneObject shell)
    {
        CharacterFlag = false;
        PlayBlastSound();
        Host.Instance<HapticFeedback>().Vibrate(UIFeedbackType.ImpactHeavy);
        BlastCrowdAround(shell.WorldPosition);
        Host.Scenes.Instantiate(mortarBallParticle, shell.WorldPosition, Quaternion.Identity);
        Host.Scenes.Remove(shell);
    }

    private void MiniBombHit(SceneObject bomb)
    {
        CharacterFlag = false;
        PlayBlastSound();
        Host.Instance<HapticFeedback>().Vibrate(UIFeedbackType.ImpactMedium);
        Host.Scenes.Instantiate(miniBombParticle, bomb.WorldPosition, Quaternion.Identity);
        Host.Scenes.Remove(bomb);
        CreateRagDoll(bomb);
    }

    /// <summary>Burns every runner in a thin strip across the course at the shell, this one included when it is inside.</summary>
    private void BlastCrowdAround(Vector3 shell) =>
        CrowdBox.Sweep(Host.Scenes, shell, MortarReachX, MortarReachZ, RagdollKind.FlameThrower, Node);

    private void PlayBlastSound()
    {
        if (Host.FindInstance<SoundManager>() is { } sound) sound.createSound(sound.MiniBombs);
    }

    /// <summary>
    /// The projectile named <paramref name="name"/> this contact is with: the touched collider's node, or the body it
    /// belongs to. A projectile already set off earlier in this frame (its removal pending) is spent and sets off nothing.
    /// </summary>
    private static SceneObject? Projectile(in Contact contact, string name)
    {
        var node = contact.Other.Name == name ? contact.Other
            : contact.OtherBody?.Node is { } body && body.Name == name ? body
            : null;
        return node is { IsRemovalPending: false, IsRemoved: false } ? node : null;
    }

    private static bool IsLethal(in Contact contact) =>
        contact.OtherTag == CrowdNames.OtherProps || contact.OtherBody?.Node.Tag == CrowdNames.OtherProps;
}
