/*
 * Checks who is told of a touch, how often and with what details, and how bodies leave and rejoin
 * the world. A ContactRecorder on a node keeps each Contact its hook receives, so a test adds
 * recorders, steps the harness and then looks entries up by the other node's name. Recorders never
 * clear their lists, so counts run from the start of the test and a second touch shows as a count
 * of 2. Moving parts are driven by tweens, gravity or a set velocity.
 */
using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Physics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;

namespace Trapline.Tests.Engine.Physics;

public sealed class ContactTests
{
    [Fact]
    public void FallingBox_TellsBothSidesOncePerTouch_WithTheOtherNodesNameTagAndPoint()
    {
        using var h = new PhysicsHarness();
        var box = h.Box("Crate", new Vector3(1, 2, 0));
        box.Tag = "Cargo";
        var boxContacts = box.AddComponent<ContactRecorder>();
        // The harness creates its floor before anything else, so root 0 is Ground.
        var groundContacts = h.Scene.GetRoot(0).AddComponent<ContactRecorder>();

        h.Seconds(2f);

        var contact = Assert.Single(boxContacts.Contacts);
        Assert.Equal(("Ground", "Floor"), (contact.OtherName, contact.OtherTag));
        // Ground has a collider but no RigidBody, so there is no body to report.
        Assert.Null(contact.OtherBody);
        Assert.Equal(0f, contact.Point.Y, 0.1f);
        // The touch may be reported anywhere under the crate, which spans x from 0.5 to 1.5, hence
        // the wide tolerance.
        Assert.Equal(1f, contact.Point.X, 0.6f);
        var back = Assert.Single(groundContacts.Contacts);
        Assert.Equal(("Crate", "Cargo"), (back.OtherName, back.OtherTag));
        Assert.Same(box.GetComponent<RigidBody>(), back.OtherBody);

        // Lifting the crate ends the first touch, so its second landing counts as a new one, while
        // lying still after the first landing added nothing.
        box.WorldPosition = new Vector3(1, 2, 0);
        h.Seconds(2f);
        Assert.Equal(2, boxContacts.CountWith("Ground"));
    }

    [Fact]
    public void ABodyThatPassesThroughMovingOnes_GoesOnThroughARowOfThem_TouchingEachWithoutAPush_AndLandsOnTheGround()
    {
        using var h = new PhysicsHarness();
        var posts = Enumerable.Range(0, 3).Select(i =>
        {
            var post = h.Scene.CreateRoot("Post" + i);
            // The posts stand at x = 1, 1.5 and 2, all in the ball's way; the dynamic crate behind
            // them spans 2.25 to 3.25.
            post.LocalPosition = new Vector3(1f + 0.5f * i, 0.5f, 0);
            post.AddComponent(new CapsuleCollider { Radius = 0.15f, Height = 1f });
            post.AddComponent(new RigidBody { IsKinematic = true });
            return post.AddComponent<ContactRecorder>();
        }).ToList();
        var crate = h.Box("Crate", new Vector3(2.75f, 0.5f, 0));
        var ball = h.Scene.CreateRoot("Ball");
        ball.LocalPosition = new Vector3(0, 0.6f, 0);
        ball.AddComponent(new SphereCollider { Radius = 0.12f });
        // PassesThroughMoving has to cover both the kinematic posts and the dynamic crate, but not
        // the floor, which has no RigidBody. That is why the ball flies through the row and still
        // lands.
        var body = ball.AddComponent(new RigidBody { Mass = 2.8f, ContinuousCollision = true, PassesThroughMoving = true });
        var ballContacts = ball.AddComponent<ContactRecorder>();

        h.Seconds(0.05f);
        body.Velocity = new Vector3(10f, 0, 0);
        h.Seconds(0.5f);

        Assert.All(posts, post => Assert.Equal(1, post.CountWith("Ball")));
        Assert.Equal(1, ballContacts.CountWith("Crate"));
        // A bounce may touch the floor again, so this count has no upper bound. At rest the ball's
        // centre is at its radius, 0.12, inside the height range checked below.
        Assert.True(ballContacts.CountWith("Ground") >= 1, "the ball never landed");
        Assert.True(ball.WorldPosition.X > 3f, $"the ball stopped at {ball.WorldPosition}");
        Assert.InRange(ball.WorldPosition.Y, 0.05f, 0.2f);
        // The contact is reported without an impulse, so the crate may not have shifted.
        Assert.Equal(2.75f, crate.WorldPosition.X, 0.01f);
    }

    /// <summary>
    /// Both cases need the same result: a blade that has only a collider and is moved by a tween
    /// must report just as one with a kinematic body does.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KinematicRunner_WalkingIntoAMovingLethalPart_GetsOneContact(bool partHasKinematicBody)
    {
        using var h = new PhysicsHarness();
        var runner = h.Scene.CreateRoot("Runner");
        runner.LocalPosition = new Vector3(0, 0.5f, 0);
        runner.AddComponent(new CapsuleCollider { Radius = 0.25f, Height = 1f });
        runner.AddComponent(new RigidBody { IsKinematic = true });
        var runnerContacts = runner.AddComponent<ContactRecorder>();
        var blade = h.Scene.CreateRoot("Blade");
        blade.Tag = "OtherProps";
        blade.LocalPosition = new Vector3(3, 1, 2);
        blade.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.6f, 0.2f) });
        if (partHasKinematicBody) blade.AddComponent(new RigidBody { IsKinematic = true });
        var bladeContacts = blade.AddComponent<ContactRecorder>();

        // Equal durations bring both to their halfway points together, the runner at z = 2 and the
        // blade at x = 0, which is where their paths cross.
        Tween.MoveLocal(runner, Axis.Z, 4f, 2f);
        Tween.MoveLocal(blade, Axis.X, -3f, 2f);
        h.Seconds(2.5f);

        var hit = Assert.Single(runnerContacts.Contacts, c => c.OtherName == "Blade");
        Assert.Equal("OtherProps", hit.OtherTag);
        Assert.Equal(1, bladeContacts.CountWith("Runner"));
        // The blade spans y 0.7 to 1.3 and the runner's capsule 0 to 1, so they can meet between
        // 0.7 and 1; the range adds 0.1 of slack at each end.
        Assert.InRange(hit.Point.Y, 0.6f, 1.1f);
        // The capsule's foot is at floor height for the whole walk, and sliding along must stay
        // one touch, not a new one per step.
        Assert.Equal(1, runnerContacts.CountWith("Ground"));
    }

    [Fact]
    public void SwingingHeadOnAKinematicPivot_ReportsItsOwnNodeAndTag_ToTheRunnerItSweeps()
    {
        using var h = new PhysicsHarness();
        var pivot = h.Scene.CreateRoot("AxePivot");
        pivot.LocalPosition = new Vector3(0, 0.5f, 0);
        var pivotBody = pivot.AddComponent(new RigidBody { IsKinematic = true });
        var pivotContacts = pivot.AddComponent<ContactRecorder>();
        var head = new SceneObject("AxeHead", pivot) { Tag = "OtherProps", LocalPosition = new Vector3(0, 1.5f, 0) };
        head.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.6f, 0.3f) });
        var headContacts = head.AddComponent<ContactRecorder>();
        var runner = h.Scene.CreateRoot("Runner");
        runner.LocalPosition = new Vector3(0, 0.5f, 1.5f);
        runner.AddComponent(new CapsuleCollider { Radius = 0.25f, Height = 1f });
        runner.AddComponent(new RigidBody { IsKinematic = true });
        var runnerContacts = runner.AddComponent<ContactRecorder>();
        h.Seconds(0.2f);
        Assert.Equal(0, runnerContacts.CountWith("AxeHead"));

        // A quarter turn about X carries the head from 1.5 above the pivot to 1.5 along Z,
        // straight into the standing runner.
        Tween.RotateLocal(pivot, Axis.X, 90f, 0.5f);
        h.Seconds(1f);

        var hit = Assert.Single(runnerContacts.Contacts, c => c.OtherName == "AxeHead");
        Assert.Equal("OtherProps", hit.OtherTag);
        // Name and tag come from the node holding the collider, while OtherBody is the body that
        // collider belongs to, here on the parent. Both of those nodes are told of the touch.
        Assert.Same(pivotBody, hit.OtherBody);
        Assert.Equal(1, headContacts.CountWith("Runner"));
        Assert.Equal(1, pivotContacts.CountWith("Runner"));
    }

    [Fact]
    public void NodeRemovedInsideItsContactHook_LeavesTheWorldAtFrameEnd_AndLaterStepsRun()
    {
        using var h = new PhysicsHarness();
        var bomb = h.Box("Mini_Bomb", new Vector3(0, 1, 0), size: new Vector3(0.3f, 0.3f, 0.3f));
        var other = h.Box("Bystander", new Vector3(0, 2.5f, 0));
        var recorder = bomb.AddComponent<ContactRecorder>();
        // The removal happens while contacts are still being handed out, so the world has to get
        // through that step and still drop the body.
        recorder.Then = _ => h.Host.Scenes.Remove(bomb);
        h.Seconds(0.1f);
        // A few steps have run, so floor, bomb and bystander are in the world when they are
        // counted.
        int before = h.World.BodyCount;

        h.Seconds(3f);

        Assert.Single(recorder.Contacts);
        Assert.True(bomb.IsRemoved);
        Assert.False(bomb.RequireComponent<RigidBody>().IsInWorld);
        Assert.Equal(before - 1, h.World.BodyCount);
        Assert.Equal(0.5f, other.WorldPosition.Y, 0.03f);
    }

    [Fact]
    public void DeactivatedNode_LeavesTheWorldAtOnce_AndComesBackWhenActivated()
    {
        using var h = new PhysicsHarness();
        var ledge = h.Scene.CreateRoot("Ledge");
        ledge.LocalPosition = new Vector3(0, 2, 0);
        ledge.AddComponent(new BoxCollider { Size = new Vector3(2, 0.2f, 2) });
        var box = h.Box("Crate", new Vector3(0, 3, 0));
        h.Seconds(1f);
        // The ledge's top is at 2 + 0.1 = 2.1, and half a crate more gives 2.6.
        Assert.Equal(2.6f, box.WorldPosition.Y, 0.03f);
        Assert.Equal(3, h.World.BodyCount);

        // No step runs before the next count, so the body must leave within the SetActive call
        // itself.
        ledge.SetActive(false);
        Assert.Equal(2, h.World.BodyCount);
        h.Seconds(1f);
        Assert.Equal(0.5f, box.WorldPosition.Y, 0.03f);

        box.SetActive(false);
        Assert.False(box.RequireComponent<RigidBody>().IsInWorld);
        ledge.SetActive(true);
        // The crate is moved while out of the world and must come back at the node's new pose, not
        // where it last lay on the floor. The ledge is active again first, ready to catch it.
        box.WorldPosition = new Vector3(0, 3, 0);
        box.SetActive(true);
        h.Seconds(1f);
        Assert.Equal(2.6f, box.WorldPosition.Y, 0.03f);
    }
}
