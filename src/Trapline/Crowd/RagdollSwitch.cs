using System.Numerics;
using Trapline.Engine.Physics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Crowd;

/// <summary>Holds a ragdoll's limbs, collected when it is created, and lets them go with one shared kick.</summary>
public sealed class RagdollSwitch : Component
{
    /// <summary>The kick's horizontal scatter either way and its rise, before the per-limb speed factor.</summary>
    public const float KickScatter = 0.15f;
    public const float KickRiseMin = 0.25f;
    public const float KickRiseMax = 0.75f;
    public const float KickSpeedMin = 4f;
    public const float KickSpeedMax = 10f;

    public List<Collider> RagdollParts = [];
    public List<RigidBody> bodies = [];

    /// <summary>Colliders, then bodies, on this node and its active descendants, depth first.</summary>
    public void SetRagdollParts()
    {
        Node.GetComponentsInChildren(RagdollParts);
        Node.GetComponentsInChildren(bodies);
    }

    /// <summary>
    /// Makes every limb dynamic under gravity and gives all of them one upward direction, each at its own speed, so the
    /// body flies up and tumbles apart. <paramref name="hittingPlayer"/> does not change the kick.
    /// </summary>
    public void TurnOnRagdoll(SceneObject? hittingPlayer)
    {
        var p = Node.WorldPosition;
        var random = Host.Random;
        float a = random.Range(p.X - KickScatter, p.X + KickScatter);
        float h = random.Range(KickRiseMin, KickRiseMax);
        float c = random.Range(p.Z - KickScatter, p.Z + KickScatter);
        var d = p - new Vector3(a, p.Y - h, c);
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.IsKinematic = false;
            body.UseGravity = true;
            body.AddForce(d * random.Range(KickSpeedMin, KickSpeedMax), ForceMode.VelocityChange);
        }
    }

    /// <summary>Adds one velocity to every limb, after the kick, so the whole body flies that way.</summary>
    public void Throw(Vector3 velocity)
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].AddForce(velocity, ForceMode.VelocityChange);
    }

    protected override void OnCreate() => SetRagdollParts();
}
