/*
 * Checks that a body's own SleepSpeed and SleepDelay decide how soon it falls asleep and that a
 * hit wakes it, using two boxes that drop alike from 0.1 above their resting height.
 */
using System.Numerics;
using Trapline.Engine.Physics;

namespace Trapline.Tests.Engine.Physics;

public sealed class SleepTests
{
    [Fact]
    public void ABodyWithALooserSleepSpeedAndShorterDelay_SleepsSooner_AndWakesWhenStruck()
    {
        using var h = new PhysicsHarness();
        var eager = h.Box("Eager", new Vector3(-3, 0.6f, 0)).RequireComponent<RigidBody>();
        eager.SleepSpeed = 0.6f;
        eager.SleepDelay = 0.2f;
        var standard = h.Box("Standard", new Vector3(3, 0.6f, 0)).RequireComponent<RigidBody>();

        h.Seconds(0.8f);

        Assert.True(eager.IsSleeping);
        Assert.False(standard.IsSleeping);

        h.Seconds(1.5f);
        Assert.True(standard.IsSleeping);

        // It starts 1.5 above the sleeper's top and covers that at 8 m/s in under 0.2 s, so the
        // hit falls within the 0.3 s below.
        var ball = h.Box("Ball", new Vector3(-3, 3f, 0)).RequireComponent<RigidBody>();
        ball.Velocity = new Vector3(0, -8, 0);
        h.Seconds(0.3f);
        Assert.False(eager.IsSleeping);
    }
}
