/*
 * Checks where particles are born, how they move and how their size and colour change with age.
 * Most tests get a system from BurstOf, add it to a node, run frames of a sixtieth of a second and
 * compare the particles with values worked out by hand. The last test evaluates a ColorGradient
 * directly, with no system or harness.
 */
using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;

namespace Trapline.Tests.Engine.Particles;

public sealed class ParticleMotionTests
{
    /// <summary>
    /// Steady emission is off, so the number of particles is exactly the burst's. The callback runs
    /// after the defaults and can override them, and it runs before the system is attached, so the
    /// settings are in place when it starts.
    /// </summary>
    private static ParticleSystem BurstOf(int count, Action<ParticleSystem>? configure = null)
    {
        var system = new ParticleSystem { EmissionRate = 0f, Bursts = [new ParticleBurst(0f, count)], StartLifetime = 10f };
        configure?.Invoke(system);
        return system;
    }

    [Theory]
    [InlineData(Axis.Y)]
    [InlineData(Axis.Z)]
    public void Cone_SendsEveryParticleWithinItsAngleOfTheAxis(Axis axis)
    {
        var h = new EngineHarness(_ => { });
        var system = h.Spawn().AddComponent(BurstOf(200, s => s.EmissionShape = EmissionShape.Cone(20f, 0f, axis)));

        h.Frames(1);

        // For unit vectors, a smaller angle means a larger dot product, so being within 20 degrees
        // means at least cos 20, about 0.94. The small margin absorbs rounding.
        float cosLimit = MathF.Cos(20f * MathF.PI / 180f) - 1e-4f;
        foreach (var p in system.Particles)
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), axis.UnitVector()) >= cosLimit);
    }

    [Fact]
    public void SphereAndBox_BirthParticlesInsideThemselves()
    {
        var h = new EngineHarness(_ => { });
        // Zero speed keeps the particles where they were born, so the positions read after the
        // frame are the birth positions.
        var sphere = h.Spawn().AddComponent(BurstOf(200, s => { s.EmissionShape = EmissionShape.Sphere(0.5f); s.StartSpeed = 0f; }));
        var boxNode = h.Spawn();
        boxNode.LocalPosition = new Vector3(10f, 0f, 0f);
        var box = boxNode.AddComponent(BurstOf(200, s => { s.EmissionShape = EmissionShape.Box(new Vector3(2f, 0.2f, 1f)); s.StartSpeed = 0f; }));

        h.Frames(1);

        foreach (var p in sphere.Particles) Assert.True(p.Position.Length() <= 0.5f + 1e-4f);
        foreach (var p in box.Particles)
        {
            // Box takes full side lengths, and positions come back in world space: a width of 2
            // around the node at x = 10 gives 9 to 11.
            Assert.InRange(p.Position.X, 9f, 11f);
            Assert.InRange(p.Position.Y, -0.1f, 0.1f);
            Assert.InRange(p.Position.Z, -0.5f, 0.5f);
        }
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 5f)]
    public void MovingTheEmitter_CarriesOnlyLocalParticlesAlong(SimulationSpace space, float expectedX)
    {
        var h = new EngineHarness(_ => { });
        var node = h.Spawn();
        var system = node.AddComponent(BurstOf(5, s => { s.SimulationSpace = space; s.StartSpeed = 0f; s.EmissionShape = EmissionShape.Sphere(0f); }));
        // The burst must fire before the node moves. A sphere of radius 0 puts the particles
        // exactly at the old position, so afterwards X is 0 if they stayed and 5 if they were
        // carried along.
        h.Frames(1);

        node.LocalPosition = new Vector3(5f, 0f, 0f);
        h.Frames(1);

        foreach (var p in system.Particles) Assert.Equal(expectedX, p.Position.X, 4);
    }

    [Fact]
    public void Gravity_AndDrag_ShapeTheFlight()
    {
        var h = new EngineHarness(_ => { });
        var falling = h.Spawn().AddComponent(BurstOf(1, s => { s.StartSpeed = 0f; s.GravityModifier = 1f; }));
        // A cone of 0 degrees sends the particle straight up, so all its speed is in Y.
        var slowed = h.Spawn().AddComponent(BurstOf(1, s => { s.StartSpeed = 4f; s.Drag = 2f; s.EmissionShape = EmissionShape.Cone(0f); }));

        h.Frames(60);

        Assert.Equal(-9.81f, falling.Particles[0].Velocity.Y, 1);
        // Drag makes the speed decay exponentially: after one second at drag 2, 4 * e^-2 is about
        // 0.54.
        Assert.Equal(4f * MathF.Exp(-2f), slowed.Particles[0].Velocity.Y, 2);
    }

    [Fact]
    public void SizeAndColour_FollowTheirCurvesOverLife()
    {
        var h = new EngineHarness(_ => { });
        var system = h.Spawn().AddComponent(BurstOf(1, s =>
        {
            s.StartLifetime = 1f;
            s.StartSize = 0.5f;
            s.SizeScaleAtBirth = 1f;
            s.SizeScaleAtDeath = 3f;
            s.StartColor = new Color(1f, 1f, 1f, 0.5f);
            s.ColorOverLifetime = ColorGradient.Between(new Color(1f, 1f, 0f), new Color(1f, 0f, 0f, 0f));
        }));

        // 30 frames are half of the one-second life. The particle ages in the frame it is born in,
        // so its age is exactly 0.5.
        h.Frames(30);

        var p = system.Particles[0];
        Assert.Equal(0.5f, p.Age, 4);
        // The scale halfway between 1 and 3 is 2, times the start size of 0.5 gives 1.
        Assert.Equal(1f, p.Size, 3);
        Assert.Equal(0.5f, p.Color.G, 3);
        // The gradient multiplies the start colour: its alpha of 0.5 at mid-life times the start
        // alpha of 0.5.
        Assert.Equal(0.25f, p.Color.A, 3);
    }

    /// <summary>
    /// The keys are unevenly spaced, so each segment must be scaled by its own length: 0.6 is (0.6
    /// - 0.2) / 0.8 = 0.5 of the way from green to black. Times of -1 and 2 take the first and last
    /// key's colour.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.1f, 0.5f, 0.5f)]
    [InlineData(0.2f, 0f, 1f)]
    [InlineData(0.6f, 0f, 0.5f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(2f, 0f, 0f)]
    public void Gradient_InterpolatesBetweenItsKeys_AndHoldsPastTheEnds(float t, float red, float green)
    {
        var gradient = new ColorGradient(
            new GradientKey(0f, new Color(1f, 0f, 0f)),
            new GradientKey(0.2f, new Color(0f, 1f, 0f)),
            new GradientKey(1f, new Color(0f, 0f, 0f)));

        var c = gradient.Evaluate(t);

        Assert.Equal(red, c.R, 4);
        Assert.Equal(green, c.G, 4);
    }
}
