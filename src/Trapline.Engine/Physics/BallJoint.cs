using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Trapline.Engine.SceneGraph;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Trapline.Engine.Physics;

/// <summary>A ball-and-socket joint (shoulder, hip, neck): free to swing within a cone and to twist about <see cref="Axis"/>.</summary>
public sealed class BallJoint : Joint
{
    /// <summary>The limb's own direction in local space: the cone's axis and the axis of twist.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Largest swing away from the starting direction; 180 or more leaves the swing free.</summary>
    public float ConeDegrees { get; set; } = 45f;

    /// <summary>Largest twist either way; 0 holds the twist fixed, 180 or more leaves it free.</summary>
    public float TwistDegrees { get; set; } = 30f;

    [NotCloned] private BallSocket? socket;
    [NotCloned] private ConeLimit? cone;
    [NotCloned] private TwistAngle? twist;

    internal override void CreateConstraints(Jitter2.World world, JBody connected, JBody own)
    {
        var axis = WorldDirection(Axis).ToJitter();
        socket = world.CreateConstraint<BallSocket>(connected, own);
        socket.Initialize(WorldAnchor.ToJitter());
        if (ConeDegrees > 0f && ConeDegrees < 180f)
        {
            cone = world.CreateConstraint<ConeLimit>(connected, own);
            cone.Initialize(axis, AngularLimit.FromDegree(0f, ConeDegrees));
        }
        if (TwistDegrees < 180f)
        {
            float t = MathF.Max(0f, TwistDegrees);
            twist = world.CreateConstraint<TwistAngle>(connected, own);
            twist.Initialize(axis, axis, AngularLimit.FromDegree(-t, t));
        }
    }

    internal override void DestroyConstraints(Jitter2.World world)
    {
        Remove(world, twist);
        Remove(world, cone);
        Remove(world, socket);
        (socket, cone, twist) = (null, null, null);
    }
}
