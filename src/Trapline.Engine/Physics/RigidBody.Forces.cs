using System.Numerics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Physics;

public sealed partial class RigidBody
{
    /// <summary>Forces added since the last step, turned into a velocity change just before the next one.</summary>
    [NotCloned] private Vector3 pendingForce;

    /// <summary>
    /// Pushes the body. <see cref="ForceMode.Force"/> acts during the next physics step only (call it every step for a
    /// steady push); <see cref="ForceMode.VelocityChange"/> changes the velocity now. Kinematic bodies ignore both.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        if (mode == ForceMode.VelocityChange) Velocity += force;
        else pendingForce += force;
    }

    /// <summary>Applies the forces gathered for this step; the world calls it just before it steps.</summary>
    internal void ApplyPendingForce(float step)
    {
        if (pendingForce == Vector3.Zero) return;
        var change = pendingForce * (step / mass);
        pendingForce = Vector3.Zero;
        if (!isKinematic) Velocity += change;
    }

    /// <summary>The state a fresh Jitter2 body is given when it joins the world.</summary>
    internal (Vector3 Velocity, Vector3 AngularVelocity) StartVelocities => isKinematic ? default : (velocity, angularVelocity);
}
