namespace Trapline.Engine.Rendering.Particles;

/// <summary>The picture the host draws for each particle.</summary>
public enum ParticleShape
{
    /// <summary>A round dot fading to its edge.</summary>
    SoftDot,

    /// <summary>A thin streak stretched along the particle's velocity.</summary>
    Spark,

    /// <summary>A lumpy puff, turned by the particle's rotation.</summary>
    Smoke,

    /// <summary>A paper flake that turns over as it flies, by the particle's rotation; drawn by the screens' pass only.</summary>
    Confetti,
}
