using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    [NotCloned] private Particle[]? pool;
    [NotCloned] private int count;
    [NotCloned] private bool emitting;
    [NotCloned] private ParticleRegistry? registry;

    /// <summary>True while the system emits (a stopped system may still show particles living out their lives).</summary>
    public bool IsPlaying => emitting;

    /// <summary>True while it emits or any particle is alive.</summary>
    public bool IsAlive => emitting || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, valid until the next frame; positions and velocities in world space.</summary>
    public ReadOnlySpan<Particle> Particles => pool == null ? default : new ReadOnlySpan<Particle>(pool, 0, count);

    /// <summary>Starts a new emission cycle. Does nothing while already playing, or while the node is switched off.</summary>
    public void Play()
    {
        if (emitting || Node == null || !Node.IsLive) return;
        emitting = true;
        cycleTime = 0f;
        rateCarry = 0f;
        previousOrigin = Node.WorldPosition;
    }

    /// <summary>Stops emitting; the particles already out live to the end of their lifetimes.</summary>
    public void Stop() => emitting = false;

    /// <summary>Takes every live particle away at once.</summary>
    public void Clear() => count = 0;

    protected override void OnActivated()
    {
        if (registry == null)
        {
            registry = ParticleRegistry.Of(Host);
            registry.Add(this);
        }
        if (PlayOnActivate) Play();
    }

    protected override void OnDeactivated()
    {
        Leave();
        Stop();
        Clear();
    }

    protected override void OnRemoved() => Leave();

    private void Leave()
    {
        registry?.Remove(this);
        registry = null;
    }

    private void EnsurePool()
    {
        int capacity = Math.Max(0, MaxParticles);
        if (pool != null && pool.Length == capacity) return;
        var grown = new Particle[capacity];
        count = Math.Min(count, capacity);
        if (pool != null) Array.Copy(pool, grown, count);
        pool = grown;
    }
}
