namespace Trapline.Engine.Rendering.Particles;

/// <summary>
/// The particle systems on active nodes of one host, for the renderer to draw. Systems join when their node
/// becomes active and leave when it is switched off or removed, so the renderer never walks the scene.
/// </summary>
public sealed class ParticleRegistry
{
    private readonly List<ParticleSystem> systems = [];

    public int Count => systems.Count;

    public ParticleSystem this[int index] => systems[index];

    /// <summary>The host's registry, made on first use.</summary>
    public static ParticleRegistry Of(GameHost host)
    {
        var registry = host.Services.Find<ParticleRegistry>();
        if (registry == null)
        {
            registry = new ParticleRegistry();
            host.Services.Add(registry);
        }
        return registry;
    }

    /// <summary>Live particles over all systems, for budgets and overlays.</summary>
    public int CountParticles()
    {
        int total = 0;
        for (int i = 0; i < systems.Count; i++) total += systems[i].ParticleCount;
        return total;
    }

    internal void Add(ParticleSystem system) => systems.Add(system);

    internal void Remove(ParticleSystem system) => systems.Remove(system);
}
