namespace Trapline.Engine.Rendering.Particles;

public enum ParticleBlendMode
{
    /// <summary>Covers what is behind by its alpha: smoke, water, dust.</summary>
    Alpha,

    /// <summary>Adds light to what is behind: fire, sparks, flashes, beams.</summary>
    Additive,
}
