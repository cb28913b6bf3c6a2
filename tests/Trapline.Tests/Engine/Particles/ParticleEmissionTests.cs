/*
 * Checks how many particles a system emits, when it emits them and when they die. The local Spawn
 * helper attaches a system to an active node, which starts it, and the tests then run a set number
 * of frames at sixty a second and read ParticleCount. Most use a lifetime of 10 seconds, longer
 * than the test itself, so that nothing dies and the count equals the total emitted.
 */
using Trapline.Engine.Rendering.Particles;

namespace Trapline.Tests.Engine.Particles;

public sealed class ParticleEmissionTests
{
    /// <summary>
    /// Returns the instance it was given, so a test can set up the system in one expression and
    /// keep hold of it.
    /// </summary>
    private static ParticleSystem Spawn(EngineHarness h, ParticleSystem system)
    {
        h.Spawn("Effect").AddComponent(system);
        return system;
    }

    /// <summary>
    /// Rates that do not divide by 60 need the fraction carried between frames: 25 per second is
    /// about 0.42 a frame, and rounding each frame on its own would emit none or far too many.
    /// MaxParticles is set above the highest rate so the pool does not cap the count.
    /// </summary>
    [Theory]
    [InlineData(10f)]
    [InlineData(25f)]
    [InlineData(60f)]
    [InlineData(333f)]
    public void EmissionRate_EmitsThatManyParticlesPerSecond(float rate)
    {
        var h = new EngineHarness(_ => { });
        var system = Spawn(h, new ParticleSystem { EmissionRate = rate, StartLifetime = 10f, MaxParticles = 1000 });

        h.Frames(60);

        Assert.Equal((int)rate, system.ParticleCount);
    }

    [Fact]
    public void Bursts_FireAtTheirTimes_AndAgainOnEveryLoop()
    {
        var h = new EngineHarness(_ => { });
        var system = Spawn(h, new ParticleSystem
        {
            EmissionRate = 0f,
            Duration = 1f,
            Bursts = [new ParticleBurst(0f, 30), new ParticleBurst(0.41f, 20)],
            StartLifetime = 10f,
        });

        h.Frames(1);
        Assert.Equal(30, system.ParticleCount);
        // 24 frames are 0.4 seconds, just before the burst at 0.41. The next frame reaches about
        // 0.417 and fires it.
        h.Frames(23);
        Assert.Equal(30, system.ParticleCount);
        h.Frames(1);
        Assert.Equal(50, system.ParticleCount);
        // Frame 61 is just past the one-second duration, so the burst at time 0 fires again and
        // adds 30. Frame 86, at about 1.43 seconds, is past 1.41 and adds the other 20.
        h.Frames(36);
        Assert.Equal(80, system.ParticleCount);
        h.Frames(25);
        Assert.Equal(100, system.ParticleCount);
    }

    [Fact]
    public void NonLoopingSystem_StopsEmittingAfterItsDuration()
    {
        var h = new EngineHarness(_ => { });
        var system = Spawn(h, new ParticleSystem { Loop = false, Duration = 0.5f, EmissionRate = 20f, StartLifetime = 10f });

        h.Frames(60);

        // Half a second at 20 per second gives 10. They outlive the emission, so the system is
        // still alive though no longer playing.
        Assert.Equal(10, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive);
    }

    [Fact]
    public void Stop_EndsEmission_AndLiveParticlesDieAtTheEndOfTheirLifetimes()
    {
        var h = new EngineHarness(_ => { });
        var system = Spawn(h, new ParticleSystem { EmissionRate = 100f, StartLifetime = new FloatRange(0.2f, 0.4f) });
        h.Frames(60);
        foreach (var p in system.Particles)
        {
            Assert.InRange(p.Lifetime, 0.2f, 0.4f);
            Assert.True(p.Age < p.Lifetime);
        }

        system.Stop();
        int atStop = system.ParticleCount;
        h.Frames(1);
        Assert.False(system.IsPlaying);
        Assert.True(system.ParticleCount <= atStop);
        // 12 frames after the stop are 0.2 seconds, the shortest lifetime, so longer-lived
        // particles must remain. 13 more make about 0.417 seconds, past the longest lifetime of
        // 0.4, so none may be left.
        h.Frames(11);
        Assert.True(system.ParticleCount > 0, "particles with lifetimes near 0.4 s outlive 0.2 s");
        h.Frames(13);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void Pool_NeverHoldsMoreThanMaxParticles()
    {
        var h = new EngineHarness(_ => { });
        var system = Spawn(h, new ParticleSystem
        {
            MaxParticles = 50,
            EmissionRate = 1000f,
            Bursts = [new ParticleBurst(0f, 200)],
            StartLifetime = 10f,
        });

        h.Frames(1);
        // The burst of 200 is cut to the limit, and the steady emission cannot push past it later.
        Assert.Equal(50, system.ParticleCount);
        h.Frames(30);
        Assert.Equal(50, system.ParticleCount);
    }

    [Fact]
    public void WarmSystem_AllocatesNothingPerFrame()
    {
        var h = new EngineHarness(_ => { });
        Spawn(h, new ParticleSystem
        {
            EmissionRate = 500f,
            StartLifetime = new FloatRange(0.1f, 0.5f),
            ColorOverLifetime = ColorGradient.Between(Trapline.Engine.Mathematics.Color.White, Trapline.Engine.Mathematics.Color.Clear),
            Bursts = [new ParticleBurst(0.1f, 40)],
            Duration = 0.5f,
        });
        // Warm-up: one-off allocations, such as buffers made on first use, have to happen before
        // the measurement starts.
        h.Frames(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Two seconds cover four loops of half a second, so bursts, births and deaths all fall
        // within the measured stretch. The counter sees only allocations made on this thread.
        h.Frames(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void SameSeed_GivesTheSameParticles_AndSystemsShareTheHostsRandom()
    {
        static ParticleSystem Make() => new()
        {
            EmissionRate = 50f,
            StartSpeed = new FloatRange(1f, 3f),
            StartSize = new FloatRange(0.1f, 0.3f),
            EmissionShape = EmissionShape.Sphere(0.5f),
        };
        var first = new EngineHarness(_ => { });
        var second = new EngineHarness(_ => { });
        var a = Spawn(first, Make());
        var neighbour = Spawn(first, Make());
        var b = Spawn(second, Make());
        // The result is not used, but the system must exist. Systems on a host draw from one
        // random sequence, so without a neighbour here b would receive different numbers from a.
        Spawn(second, Make());

        first.Frames(20);
        second.Frames(20);

        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
        Assert.NotEqual(a.Particles.ToArray(), neighbour.Particles.ToArray());
    }
}
