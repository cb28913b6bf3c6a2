using System.Numerics;
using Trapline.Content.Effects.Traps;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Traps.PropKitMaterials;

namespace Trapline.Content.Traps.Striking;

/// <summary>A spiked iron ball on a chain, swinging across the course from a gantry.</summary>
public static class SpikeBallProp
{
    /// <summary>From the pivot to the ball's centre: at the bottom of the swing the ball runs just over the course.</summary>
    public const float Reach = 1.8f;
    private const float BallDiameter = 0.62f;

    public static SceneObject Build(PropKit kit)
    {
        var root = PropKit.Root(out var fire);
        var ball = PendulumRig.Build(kit, root, "Spike_Ball", 0.3f);
        PendulumRig.Collar(kit, ball);
        PropKit.Shape(ball, "Chain", PropKitMeshes.Chain, Steel, new Vector3(0f, -0.08f, 0f), new Vector3(1.2f, Reach - BallDiameter / 2f - 0.02f, 1.2f));
        kit.Cylinder(ball, "Eye", SteelDark, new Vector3(0f, -Reach + BallDiameter / 2f + 0.02f, 0f), new Vector3(0.14f, 0.1f, 0.14f));
        kit.Sphere(ball, "Ball", Iron, new Vector3(0f, -Reach, 0f), BallDiameter).CastsShadow = true;
        PropKit.Shape(ball, "Spikes", PropKitMeshes.BallSpikes, Blade, new Vector3(0f, -Reach, 0f), new Vector3(BallDiameter), new Vector3(20f, 10f, 30f));
        kit.Cylinder(ball, "Band", DangerYellow, new Vector3(0f, -Reach, 0f), new Vector3(BallDiameter + 0.01f, 0.06f, BallDiameter + 0.01f));
        PropKit.HitSphere(ball, "BallHit", new Vector3(0f, -Reach, 0f), 0.37f);

        SwingTrailEffect.Attach(ball, new Vector3(0f, -Reach, 0f), 0.5f);
        fire.spike_Ball = ball;
        return root;
    }
}
