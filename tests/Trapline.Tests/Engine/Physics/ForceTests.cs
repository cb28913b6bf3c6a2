/*
 * Checks how forces and velocity changes reach a body's velocity, using frames one physics step
 * long so that each effect can be computed exactly. FloatingBody switches gravity and damping off,
 * which leaves the added pushes as the only source of speed. Plain forces wait for the next step,
 * while VelocityChange acts within the call.
 */
using System.Numerics;
using Trapline.Engine.Physics;

namespace Trapline.Tests.Engine.Physics;

public sealed class ForceTests
{
    private static RigidBody FloatingBody(PhysicsHarness h, float mass)
    {
        var rigid = h.Box("Ball", new Vector3(0, 5, 0), mass: mass).RequireComponent<RigidBody>();
        rigid.UseGravity = false;
        rigid.LinearDamping = 0f;
        return rigid;
    }

    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(4f, 100f)]
    [InlineData(0.5f, 1667f)]
    public void Force_ActsForTheNextStepOnly_ChangingVelocityByForceOverMassTimesStep(float mass, float force)
    {
        using var h = new PhysicsHarness();
        var rigid = FloatingBody(h, mass);
        h.OnePhysicsStep();

        rigid.AddForce(new Vector3(force, 0, 0));
        rigid.AddForce(new Vector3(0, force, 0));
        // Nothing moves until the step runs. For the first case each axis then gains 10 / 1 × 0.02
        // = 0.2 m/s.
        Assert.Equal(Vector3.Zero, rigid.Velocity);
        h.OnePhysicsStep();
        float expected = force / mass * 0.02f;
        Assert.Equal(expected, rigid.Velocity.X, expected * 1e-4f);
        Assert.Equal(expected, rigid.Velocity.Y, expected * 1e-4f);

        // With no new force the speed must hold, which shows that the last step used the force up.
        h.OnePhysicsStep();
        Assert.Equal(expected, rigid.Velocity.X, expected * 1e-4f);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(50f, true)]
    [InlineData(50f, false)]
    public void VelocityChange_AppliesAtOnceWhateverTheMass(float mass, bool inWorldYet)
    {
        using var h = new PhysicsHarness();
        var rigid = FloatingBody(h, mass);
        // A new body joins the world in a step, so skipping this one tests a velocity set
        // beforehand, which must survive the joining.
        if (inWorldYet) h.OnePhysicsStep();
        Assert.Equal(inWorldYet, rigid.IsInWorld);

        rigid.AddForce(new Vector3(0, 3, 1), ForceMode.VelocityChange);
        Assert.Equal(new Vector3(0, 3, 1), rigid.Velocity);

        h.OnePhysicsStep();
        Assert.Equal(3f, rigid.Velocity.Y, 1e-4f);
        // 3 m/s for 0.02 s lifts the node 0.06 above its start at 5.
        Assert.Equal(5.06f, rigid.Node.WorldPosition.Y, 1e-3f);
    }

    [Fact]
    public void ForceAddedInAPhysicsStepHook_ActsInThatSameStep()
    {
        using var h = new PhysicsHarness();
        var rigid = FloatingBody(h, 2f);
        var pusher = rigid.Node.AddComponent(new Pusher { Force = new Vector3(0, 0, 40) });
        h.OnePhysicsStep();
        // The pusher adds nothing in this first step; the second gives 40 / 2 × 0.02 = 0.4.
        Assert.Equal(0f, rigid.Velocity.Z);

        h.OnePhysicsStep();
        Assert.Equal(0.4f, rigid.Velocity.Z, 1e-4f);
        pusher.Enabled = false;
        h.OnePhysicsStep();
        Assert.Equal(0.4f, rigid.Velocity.Z, 1e-4f);
    }

    private sealed class Pusher : Trapline.Engine.SceneGraph.Component
    {
        public Vector3 Force { get; set; }

        protected override void OnPhysicsStep() => Node.RequireComponent<RigidBody>().AddForce(Force);
    }
}
