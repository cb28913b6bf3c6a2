using System.Numerics;
using Trapline.Content.Effects.Traps;
using Trapline.Crowd;
using Trapline.Engine.Physics;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKit;
using static Trapline.Content.Traps.SideMount;

namespace Trapline.Content.Traps.Projectiles;

/// <summary>
/// A black cannon on a wooden carriage beside the course, aimed across it (+x), its ball resting in the mouth. The
/// barrel recoils along its own z; the ball, kinematic until the shot, flies on its own from there with a smoking trail.
/// </summary>
public static class CannonProp
{
    public const float BoreHeight = 0.5f;
    public const float BallRadius = 0.12f;

    /// <summary>The press frame's push (about 1667 at 60 frames a second) over one 0.02 s step: about 12 units a second.</summary>
    public const float BallMass = 2.8f;

    /// <summary>The barrel's rest along its recoil axis, the same place the recoil returns it to.</summary>
    public const float NozzleRest = -0.117f;

    private const float BarrelLength = 0.8f;

    public static SceneObject Build(GameContent content)
    {
        var root = Root(out var fire);
        var p = new PropKit(content);
        Deck(p, root, "CannonDeck", -BesideCourse - 0.1f, 0f, new Vector2(0.9f, 0.9f));
        // The mount's local z points across the course.
        var mount = Node(root, "CannonMount", new Vector3(-BesideCourse - 0.1f, 0f, 0f), new Vector3(0f, 90f, 0f));
        p.Box(mount, "Carriage", PropKitMaterials.Wood, new Vector3(0f, 0.22f, -0.08f), new Vector3(0.34f, 0.2f, 0.62f)).CastsShadow = true;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Cylinder(mount, "Wheel", PropKitMaterials.DangerRed, new Vector3(side * 0.22f, 0.19f, 0.06f), new Vector3(0.38f, 0.06f, 0.38f), new Vector3(0f, 0f, 90f)).CastsShadow = true;
            p.Cylinder(mount, "WheelRear", PropKitMaterials.DangerRed, new Vector3(side * 0.2f, 0.12f, -0.3f), new Vector3(0.24f, 0.05f, 0.24f), new Vector3(0f, 0f, 90f));
        }
        p.Cylinder(mount, "Axle", PropKitMaterials.SteelDark, new Vector3(0f, 0.19f, 0.06f), new Vector3(0.06f, 0.5f, 0.06f), new Vector3(0f, 0f, 90f));

        var nozzle = Node(mount, "cannonNozle", new Vector3(0f, BoreHeight, NozzleRest));
        p.Cylinder(nozzle, "Barrel", PropKitMaterials.Iron, new Vector3(0f, 0f, 0.28f), new Vector3(0.3f, BarrelLength, 0.3f), new Vector3(90f, 0f, 0f)).CastsShadow = true;
        Ellipsoid(p, nozzle, "Breech", PropKitMaterials.Iron, new Vector3(0f, 0f, -0.12f), new Vector3(0.3f, 0.3f, 0.3f));
        Shape(nozzle, "Muzzle", PropKitMeshes.Ring, PropKitMaterials.Gold, new Vector3(0f, 0f, 0.66f), new Vector3(0.38f, 0.5f, 0.38f), new Vector3(90f, 0f, 0f));
        p.Cylinder(nozzle, "Band", PropKitMaterials.Gold, new Vector3(0f, 0f, 0.06f), new Vector3(0.32f, 0.05f, 0.32f), new Vector3(90f, 0f, 0f));

        float mouthX = mount.LocalPosition.X + NozzleRest + 0.28f + BarrelLength / 2f;
        var ball = Node(root, "CannonBall", new Vector3(mouthX - BallRadius * 0.6f, BoreHeight, 0f));
        ball.Tag = CrowdNames.OtherProps;
        Ellipsoid(p, ball, "Iron", PropKitMaterials.Iron, Vector3.Zero, new Vector3(2f * BallRadius), shadow: true);
        ball.AddComponent(new SphereCollider { Radius = BallRadius });
        fire.cannonBallRigi = ball.AddComponent(new RigidBody { IsKinematic = true, Mass = BallMass, LinearDamping = 0f, ContinuousCollision = true, PassesThroughMoving = true });
        fire.cannonBallParticle = BallTrailEffect.Place(ball, "cannonBallParticle", BallRadius);
        fire.cannonShootParticle = MuzzleBlastEffect.Place(mount, "cannonShootParticle", new Vector3(0f, BoreHeight, NozzleRest + 0.7f), Vector3.UnitZ, 1f);
        fire.cannonNozle = nozzle;
        return root;
    }
}
