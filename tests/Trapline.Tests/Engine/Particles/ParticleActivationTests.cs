/*
 * Checks how a particle system follows the active state of its node and how the per-host
 * ParticleRegistry keeps up with it. Activation starts a system unless PlayOnActivate is off, and
 * deactivation stops it, empties it and takes it out of the registry. Each test builds its own
 * harness, and so its own host and registry.
 */
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;

namespace Trapline.Tests.Engine.Particles;

public sealed class ParticleActivationTests
{
    [Fact]
    public void SystemUnderAnInactiveNode_EmitsNothing_EvenWhenToldToPlay()
    {
        var h = new EngineHarness(_ => { });
        var parent = h.Spawn("Trap");
        // The system's own node stays switched on. Only its parent is switched off, so the test
        // shows that activity is judged over the whole chain of parents.
        var effect = new SceneObject("Flame", parent);
        var system = effect.AddComponent(new ParticleSystem { EmissionRate = 100f });
        parent.SetActive(false);

        system.Play();
        // Half a second at 100 per second would give about 50 particles if Play had taken effect.
        h.Frames(30);

        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, ParticleRegistry.Of(h.Host).Count);
    }

    [Fact]
    public void SwitchingTheNodeOn_Plays_AndSwitchingItOff_StopsAndClears()
    {
        var h = new EngineHarness(_ => { });
        var node = h.Spawn("Sparks");
        // Switched off before the component is added, so that the later SetActive(true) is what
        // starts the system.
        node.SetActive(false);
        var system = node.AddComponent(new ParticleSystem { EmissionRate = 100f });
        var registry = ParticleRegistry.Of(h.Host);

        node.SetActive(true);
        h.Frames(10);
        Assert.True(system.IsPlaying);
        Assert.True(system.ParticleCount > 0);
        Assert.Same(system, registry[0]);

        node.SetActive(false);
        // No frame runs after the switch, so stopping, clearing and leaving the registry must
        // happen within SetActive itself.
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
        Assert.Equal(0, registry.Count);
    }

    [Fact]
    public void SystemWithoutPlayOnActivate_WaitsForPlay()
    {
        var h = new EngineHarness(_ => { });
        var system = h.Spawn().AddComponent(new ParticleSystem { PlayOnActivate = false, EmissionRate = 100f });
        h.Frames(10);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        h.Frames(10);

        Assert.True(system.ParticleCount > 0);
    }

    [Fact]
    public void RemovedSystem_LeavesTheRegistry()
    {
        var h = new EngineHarness(_ => { });
        var node = h.Spawn();
        node.AddComponent<ParticleSystem>();
        var registry = ParticleRegistry.Of(h.Host);
        Assert.Equal(1, registry.Count);

        h.Host.Scenes.Remove(node);
        h.Frames(1);

        Assert.Equal(0, registry.Count);
    }

    [Fact]
    public void ClonedEffect_GetsItsOwnPool()
    {
        var h = new EngineHarness(_ => { });
        // The template is never placed in the host's scenes. The registry therefore ends with 2
        // systems, the clones, and not 3.
        var template = new SceneObject("Explosion");
        template.AddComponent(new ParticleSystem { EmissionRate = 0f, Bursts = [new ParticleBurst(0f, 10)], StartLifetime = 5f });

        var first = h.Host.Scenes.Instantiate(template).RequireComponent<ParticleSystem>();
        h.Frames(1);
        // Cloned after the first copy has emitted. The five-second lifetime keeps those 10
        // particles alive, so a shared pool would show up as a wrong count in one of the systems.
        var second = h.Host.Scenes.Instantiate(template).RequireComponent<ParticleSystem>();
        h.Frames(1);

        Assert.Equal(10, first.ParticleCount);
        Assert.Equal(10, second.ParticleCount);
        Assert.Equal(2, ParticleRegistry.Of(h.Host).Count);
    }
}
