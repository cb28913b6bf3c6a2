/*
 * Checks how physics bodies and scene nodes drive each other: dynamic bodies write their falls
 * into node poses, kinematic ones take their motion from the node, and a node moved by hand takes
 * its body along. Most tests build a scene in a PhysicsHarness, step it for some simulated
 * seconds, then compare world positions with resting heights worked out from the collider sizes.
 * Each test has its own world, so none depends on another's state.
 */
using System.Numerics;
using Trapline.Engine.Physics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Tests.Engine.Physics;

public sealed class BodyMotionTests
{
    [Fact]
    public void DynamicBox_FallsAndComesToRestOnTheGround_WritingItsWorldPoseUnderAParent()
    {
        using var h = new PhysicsHarness();
        var holder = h.Scene.CreateRoot("Holder");
        holder.LocalPosition = new Vector3(2, 1, 0);
        // The holder sits at (2, 1, 0), so the crate starts at world (2, 3, 0). It must come to
        // rest at world y = 0.5, half its unit height, while the holder stays put.
        var box = h.Box("Crate", new Vector3(0, 2, 0), parent: holder);

        h.Seconds(3f);

        Assert.Equal(0.5f, box.WorldPosition.Y, 0.03f);
        Assert.Equal(2f, box.WorldPosition.X, 0.03f);
        Assert.Equal(new Vector3(2, 1, 0), holder.WorldPosition);
        Assert.True(box.RequireComponent<RigidBody>().Velocity.Length() < 0.05f);
    }

    /// <summary>
    /// Foot hangs 1 below Body and its unit box reaches another 0.5 down, so Body rests at 1.5 and
    /// Foot at 0.5. The count of 2 is the floor plus one body: the child's collider makes none of
    /// its own.
    /// </summary>
    [Fact]
    public void ColliderOnAChildNode_IsPartOfTheParentsBody()
    {
        using var h = new PhysicsHarness();
        var body = h.Scene.CreateRoot("Body");
        body.LocalPosition = new Vector3(0, 3, 0);
        body.AddComponent<RigidBody>();
        var foot = new SceneObject("Foot", body) { LocalPosition = new Vector3(0, -1, 0) };
        foot.AddComponent<BoxCollider>();

        h.Seconds(3f);

        Assert.Equal(2, h.World.BodyCount);
        Assert.Equal(1.5f, body.WorldPosition.Y, 0.03f);
        Assert.Equal(0.5f, foot.WorldPosition.Y, 0.03f);
    }

    /// <summary>
    /// Each rest height is half the scaled size: box 1 × 3 / 2 = 1.5, sphere 0.5 × 2 = 1, capsule 2
    /// × 2 / 2 = 2. The capsule case also pins that Height includes the rounded ends, or it would
    /// rest higher.
    /// </summary>
    [Theory]
    [InlineData("box", 1f, 3f, 1.5f)]
    [InlineData("sphere", 2f, 2f, 1f)]
    [InlineData("capsule", 1f, 2f, 2f)]
    public void ColliderSizes_FollowTheNodesScale(string kind, float sideScale, float upScale, float restHeight)
    {
        using var h = new PhysicsHarness();
        var body = h.Scene.CreateRoot("Body");
        body.LocalPosition = new Vector3(0, 4, 0);
        body.LocalScale = new Vector3(sideScale, upScale, sideScale);
        // No turning, so the capsule stays on its end.
        body.AddComponent(new RigidBody { AngularDamping = 1f });
        Collider collider = kind switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider { Radius = 0.5f },
            _ => new CapsuleCollider { Radius = 0.25f, Height = 2f },
        };
        body.AddComponent(collider);

        h.Seconds(3f);

        Assert.Equal(restHeight, body.WorldPosition.Y, 0.03f);
    }

    [Fact]
    public void WorldInstalledAfterBoot_TakesInTheLiveScene()
    {
        var h = new EngineHarness(scene =>
        {
            // This ground is centred on the origin, unlike the harness floor, so its top is at y =
            // 0.5 and the unit crate rests at 1.
            scene.CreateRoot("Ground").AddComponent(new BoxCollider { Size = new Vector3(10, 1, 10) });
            var box = scene.CreateRoot("Crate");
            box.LocalPosition = new Vector3(0, 3, 0);
            box.AddComponent<BoxCollider>();
            box.AddComponent<RigidBody>();
        });
        using var world = PhysicsWorld.Install(h.Host);

        h.Frames(180);

        Assert.Equal(2, world.BodyCount);
        Assert.Equal(1f, h.Host.Scenes.FindActive("Crate")!.WorldPosition.Y, 0.03f);
    }

    [Fact]
    public void GravitySwitchedOff_HoldsTheBodyUntilSwitchedOn()
    {
        using var h = new PhysicsHarness();
        var box = h.Box("Barrel", new Vector3(0, 5, 0));
        var rigid = box.RequireComponent<RigidBody>();
        rigid.UseGravity = false;

        h.Seconds(1f);
        Assert.Equal(5f, box.WorldPosition.Y, 1e-4f);

        // At about 9.8 m/s², half a second of falling covers 0.5 × 9.8 × 0.25 ≈ 1.2 and reaches
        // about 4.9 m/s. The range below leaves room for the stepping, yet fails if speed had
        // built up while gravity was off.
        rigid.UseGravity = true;
        h.Seconds(0.5f);
        Assert.InRange(box.WorldPosition.Y, 3.4f, 4.1f);
        Assert.True(rigid.Velocity.Y < -4f);
    }

    [Fact]
    public void KinematicBody_IgnoresGravityAndForces_FollowsItsNodeAndPushesWhatItMeets()
    {
        using var h = new PhysicsHarness();
        var paddle = h.Box("Paddle", new Vector3(-3, 0.5f, 0), kinematic: true);
        paddle.AddComponent(new StepMover { PerStep = new Vector3(0.05f, 0, 0) });
        var rigid = paddle.RequireComponent<RigidBody>();
        var ball = h.Scene.CreateRoot("Ball");
        ball.LocalPosition = new Vector3(0, 0.3f, 0);
        ball.AddComponent(new SphereCollider { Radius = 0.3f });
        ball.AddComponent<RigidBody>();

        // After about 25 steps the paddle is near x = -1.75, still clear of the ball, so the
        // forces below act on it before any contact.
        h.Seconds(0.5f);
        rigid.AddForce(new Vector3(0, 1000, 0));
        rigid.AddForce(new Vector3(0, 50, 0), ForceMode.VelocityChange);
        h.Seconds(2.5f);

        Assert.Equal(0.5f, paddle.WorldPosition.Y, 1e-5f);
        // The velocity comes from the node's motion: 0.05 per step of 0.02 s is 2.5 m/s.
        Assert.Equal(2.5f, rigid.Velocity.X, 0.01f);
        Assert.Equal(0f, rigid.Velocity.Y, 1e-3f);
        // Half the paddle plus the ball's radius is 0.8, so 0.7 allows a little overlap while the
        // ball is pushed ahead.
        Assert.True(ball.WorldPosition.X > paddle.WorldPosition.X + 0.7f, $"ball at {ball.WorldPosition}, paddle at {paddle.WorldPosition}");
    }

    [Fact]
    public void DynamicNodeMovedByGameCode_TeleportsItsBodyAndKeepsFalling()
    {
        using var h = new PhysicsHarness();
        var box = h.Box("Crate", new Vector3(0, 0.5f, 0));
        h.Seconds(0.5f);

        // Writing the node's position has to override the pose the body last wrote. One step of
        // falling covers only about 0.004, so y must still be just under 4; the later landing
        // shows the body stayed dynamic.
        box.WorldPosition = new Vector3(5, 4, 1);
        h.OnePhysicsStep();

        Assert.Equal(5f, box.WorldPosition.X, 1e-3f);
        Assert.Equal(1f, box.WorldPosition.Z, 1e-3f);
        Assert.InRange(box.WorldPosition.Y, 3.9f, 4f);
        h.Seconds(2f);
        Assert.Equal(0.5f, box.WorldPosition.Y, 0.03f);
        Assert.Equal(5f, box.WorldPosition.X, 0.03f);
    }

    [Fact]
    public void KinematicBodyTurnedDynamic_StartsAtRestWhereItsNodeIs()
    {
        using var h = new PhysicsHarness();
        var shell = h.Box("Shell", new Vector3(0, 3, 0), kinematic: true);
        shell.AddComponent(new StepMover { PerStep = new Vector3(0.1f, 0, 0) });
        h.Seconds(0.5f);
        shell.RequireComponent<StepMover>().Enabled = false;
        // Until now the shell moved at 0.1 / 0.02 = 5 m/s, and this jump would look far faster if
        // read as motion; neither speed may survive the switch to dynamic. The mover is disabled
        // first so that it can't shift the node again in the checked step.
        shell.LocalPosition = new Vector3(-4, 3, 0);

        var rigid = shell.RequireComponent<RigidBody>();
        rigid.IsKinematic = false;
        h.OnePhysicsStep();

        Assert.Equal(-4f, shell.WorldPosition.X, 1e-3f);
        Assert.Equal(0f, rigid.Velocity.X, 1e-3f);
        h.Seconds(2f);
        Assert.Equal(0.5f, shell.WorldPosition.Y, 0.03f);
    }
}
