/*
 * Checks jointed limbs cloned from a template: they hold together, ignore their own doll, touch
 * other copies and take their joints along when they go. DollTemplate builds the chain through
 * Limb, and Scenes.Instantiate puts copies of it into the harness world. The template itself stays
 * out of that world, so body and joint counts cover only the copies and the floor. RootOf and Gap
 * serve the checks, telling which copy a limb belongs to and how far a joint has pulled apart.
 */
using System.Numerics;
using Trapline.Engine.Physics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Tests.Engine.Physics;

public sealed class RagdollTests
{
    /// <summary>Torso, arm and hand nested in one another, each overlapping the next a little so only the group keeps them apart.</summary>
    private static SceneObject DollTemplate()
    {
        var root = new SceneObject("Doll");
        // In world heights the torso ends at 2.5 - 0.3 = 2.2 and the arm starts at 1.95 + 0.3 =
        // 2.25; the arm ends at 1.65 and the hand starts at 1.67. These overlaps of 0.05 and 0.02
        // would push the limbs apart if they collided.
        var torso = Limb("Torso", root, new Vector3(0, 2.5f, 0), new Vector3(0.4f, 0.6f, 0.3f));
        var arm = Limb("Arm", torso, new Vector3(0, -0.55f, 0), new Vector3(0.2f, 0.6f, 0.2f));
        var hand = Limb("Hand", arm, new Vector3(0, -0.48f, 0), new Vector3(0.2f, 0.4f, 0.2f));
        // Each anchor is in the space of the limb that carries the joint and sits at its top end.
        // The connected bodies named here belong to the template, so cloning has to redirect them
        // to the copy's own limbs.
        arm.AddComponent(new BallJoint { ConnectedBody = torso.GetComponent<RigidBody>(), Anchor = new Vector3(0, 0.3f, 0), ConeDegrees = 60, TwistDegrees = 20 });
        hand.AddComponent(new HingeJoint { ConnectedBody = arm.GetComponent<RigidBody>(), Anchor = new Vector3(0, 0.2f, 0), MinDegrees = 0, MaxDegrees = 120 });
        return root;
    }

    private static SceneObject Limb(string name, SceneObject parent, Vector3 position, Vector3 size)
    {
        var limb = new SceneObject(name, parent) { LocalPosition = position };
        limb.AddComponent(new BoxCollider { Size = size });
        // Both copies carry the same group number and must still collide with each other; the
        // group may only silence limbs within one doll.
        limb.AddComponent(new RigidBody { CollisionGroup = 1 });
        limb.AddComponent<ContactRecorder>();
        return limb;
    }

    /// <summary>
    /// Climbs to the node without a parent, which identifies the copy a limb came from; for the
    /// floor it gives Ground itself.
    /// </summary>
    private static SceneObject RootOf(SceneObject node)
    {
        while (node.Parent != null) node = node.Parent;
        return node;
    }

    /// <summary>
    /// Takes each anchor from its node's own space into world space, so the result stays near zero
    /// while the joint holds, however the limbs turn.
    /// </summary>
    private static float Gap(SceneObject a, Vector3 anchorOnA, SceneObject b, Vector3 anchorOnB) =>
        Vector3.Distance(a.TransformPoint(anchorOnA), b.TransformPoint(anchorOnB));

    [Fact]
    public void ClonedJointedLimbs_StayJoined_IgnoreEachOther_AndCollideWithAnotherCopy()
    {
        using var h = new PhysicsHarness();
        var template = DollTemplate();
        var first = h.Host.Scenes.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // Torsos are 0.4 wide, so a shift of 0.3 leaves the copies overlapping and sure to touch.
        var second = h.Host.Scenes.Instantiate(template, new Vector3(0.3f, 0, 0), Quaternion.Identity);

        h.Seconds(3f);

        Assert.Equal(4, h.World.JointCount);
        foreach (var doll in new[] { first, second })
        {
            var torso = doll.FindDescendant("Torso")!;
            var arm = doll.FindDescendant("Arm")!;
            var hand = doll.FindDescendant("Hand")!;
            // The hand's lower end starts at 1.27, so a doll standing straight on it would have
            // its torso at 2.5 - 1.27 = 1.23. Below 1.2 it has fallen and begun to fold.
            Assert.True(torso.WorldPosition.Y < 1.2f, $"{doll.Name} did not fall: torso at {torso.WorldPosition}");
            // Seen from the torso, the arm's anchor is at -0.55 + 0.3 = -0.25; seen from the arm,
            // the hand's is at -0.48 + 0.2 = -0.28.
            Assert.True(Gap(torso, new Vector3(0, -0.25f, 0), arm, new Vector3(0, 0.3f, 0)) < 0.05f);
            Assert.True(Gap(arm, new Vector3(0, -0.28f, 0), hand, new Vector3(0, 0.2f, 0)) < 0.05f);
        }

        var limbContacts = new[] { first, second }
            .SelectMany(doll => new[] { "Torso", "Arm", "Hand" }.Select(name => doll.FindDescendant(name)!))
            .SelectMany(limb => limb.RequireComponent<ContactRecorder>().Contacts.Select(c => (Own: RootOf(limb), Other: RootOf(c.Other))))
            .ToList();
        Assert.DoesNotContain(limbContacts, c => c.Own == c.Other);
        Assert.Contains(limbContacts, c => c.Own == first && c.Other == second);
    }

    [Fact]
    public void KinematicDoll_KickedOnItsFirstFrame_FliesUpAsOneThenFalls()
    {
        using var h = new PhysicsHarness();
        var template = DollTemplate();
        template.AddComponent<Kick>();
        var limbs = new List<RigidBody>();
        template.GetComponentsInChildren(limbs);
        foreach (var limb in limbs)
        {
            // Set on the template, so the copy starts out held in place and only Kick frees it.
            limb.IsKinematic = true;
            limb.UseGravity = false;
        }
        var doll = h.Host.Scenes.Instantiate(template, new Vector3(0, 0.5f, 0), Quaternion.Identity);
        var torso = doll.FindDescendant("Torso")!;

        h.Seconds(0.3f);
        // The torso starts at 3. Rising at 6 m/s for 0.3 s, less what gravity takes, brings it to
        // about 4.3, well above this bound.
        Assert.True(torso.WorldPosition.Y > 3.3f, $"torso at {torso.WorldPosition}");
        h.Seconds(3f);
        Assert.True(torso.WorldPosition.Y < 1.2f, $"torso at {torso.WorldPosition}");
        Assert.Equal(2, h.World.JointCount);
    }

    /// <summary>Turns every limb loose with the same upward kick, as a fresh ragdoll does.</summary>
    private sealed class Kick : Component
    {
        protected override void OnFirstFrame()
        {
            var limbs = new List<RigidBody>();
            Node.GetComponentsInChildren(limbs);
            foreach (var limb in limbs)
            {
                // This must come before the kick, because a kinematic body ignores an added
                // velocity. Giving every limb the same speed keeps the joints from being strained.
                limb.IsKinematic = false;
                limb.UseGravity = true;
                limb.AddForce(new Vector3(0, 6, 0), ForceMode.VelocityChange);
            }
        }
    }

    [Fact]
    public void RemovingALimb_TakesItsJointsOut_WithoutDisturbingTheRest()
    {
        using var h = new PhysicsHarness();
        var doll = h.Host.Scenes.Instantiate(DollTemplate(), Vector3.Zero, Quaternion.Identity);
        h.Seconds(0.5f);
        Assert.Equal(2, h.World.JointCount);

        h.Host.Scenes.Remove(doll.FindDescendant("Hand")!);
        h.Seconds(0.1f);
        Assert.Equal(1, h.World.JointCount);

        // The ball joint sits on the arm and goes with it at once, without a step. Floor and torso
        // are the two bodies left.
        doll.FindDescendant("Arm")!.SetActive(false);
        Assert.Equal(0, h.World.JointCount);
        Assert.Equal(2, h.World.BodyCount);
        // Has no check after it: the test passes if the torso can be stepped without its joints
        // and nothing throws.
        h.Seconds(1f);
    }
}
