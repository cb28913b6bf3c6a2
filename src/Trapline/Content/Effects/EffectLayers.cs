using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;

namespace Trapline.Content.Effects;

/// <summary>The pieces effect recipes are made of: a child node per particle system, and the colour ramps they share.</summary>
internal static class EffectLayers
{
    /// <summary>Puts <paramref name="system"/> on a new child of <paramref name="effect"/> named <paramref name="name"/>, and hands it back.</summary>
    public static ParticleSystem Add(SceneObject effect, string name, ParticleSystem system) => new SceneObject(name, effect).AddComponent(system);

    /// <summary>A one-shot system: its bursts fire once, then it falls quiet.</summary>
    public static ParticleSystem Once(float seconds, params ParticleBurst[] bursts) => new()
    {
        Loop = false,
        Duration = seconds,
        EmissionRate = 0f,
        Bursts = bursts,
    };

    /// <summary>Bright at birth, through <paramref name="middle"/>, to nothing.</summary>
    public static ColorGradient Fading(Color birth, Color middle, float middleAt = 0.4f) =>
        new(new GradientKey(0f, birth), new GradientKey(middleAt, middle), new GradientKey(1f, middle.WithAlpha(0f)));

    /// <summary>Smoke that thickens quickly, then thins out.</summary>
    public static ColorGradient Smoke(Color colour, float opacity) =>
        new(new GradientKey(0f, colour.WithAlpha(0f)), new GradientKey(0.15f, colour.WithAlpha(opacity)), new GradientKey(1f, colour.WithAlpha(0f)));
}
