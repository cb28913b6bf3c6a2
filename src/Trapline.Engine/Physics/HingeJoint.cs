using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Trapline.Engine.SceneGraph;
using JBody = Jitter2.Dynamics.RigidBody;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Trapline.Engine.Physics;

/// <summary>A hinge (knee, elbow): turns about <see cref="Axis"/> only, between the two limits, counted from the starting pose.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>The hinge's axis in local space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    public float MinDegrees { get; set; } = -90f;

    public float MaxDegrees { get; set; } = 90f;

    [NotCloned] private JHinge? hinge;

    internal override void CreateConstraints(Jitter2.World world, JBody connected, JBody own)
    {
        var limit = AngularLimit.FromDegree(MathF.Min(MinDegrees, MaxDegrees), MathF.Max(MinDegrees, MaxDegrees));
        hinge = new JHinge(world, connected, own, WorldAnchor.ToJitter(), WorldDirection(Axis).ToJitter(), limit, JointDrive.None);
    }

    internal override void DestroyConstraints(Jitter2.World world)
    {
        if (hinge is { } h)
            foreach (var constraint in h.Constraints) Remove(world, constraint);
        hinge = null;
    }
}
