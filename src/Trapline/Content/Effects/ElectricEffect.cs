using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Effects.EffectLayers;

namespace Trapline.Content.Effects;

/// <summary>A body crackling with current: short blue-white spark streaks jumping off it and a flickering glow, looping.</summary>
public static class ElectricEffect
{
    private static readonly Color Arc = Color.FromHex("#E8F7FF");
    private static readonly Color ArcBlue = Color.FromHex("#4FC3FF");
    private static readonly Color GlowBlue = Color.FromHex("#2F7BFF");

    /// <summary>The effect node, switched off; switching it on starts the sparks.</summary>
    public static SceneObject Build(string name)
    {
        var root = new SceneObject(name);
        Add(root, "Sparks", new ParticleSystem
        {
            EmissionRate = 45f,
            MaxParticles = 40,
            EmissionShape = EmissionShape.Sphere(0.1f),
            BlendMode = ParticleBlendMode.Additive,
            StartLifetime = new FloatRange(0.06f, 0.18f),
            StartSpeed = new FloatRange(1.5f, 3.2f),
            StartSize = new FloatRange(0.012f, 0.025f),
            ColorOverLifetime = Fading(Arc, ArcBlue, 0.5f),
            ParticleShape = ParticleShape.Spark,
            SparkStretch = 0.03f,
        });
        // A short-lived wide dot, re-born many times a second, reads as the glow of the arc flickering.
        Add(root, "Glow", new ParticleSystem
        {
            EmissionRate = 14f,
            MaxParticles = 8,
            EmissionShape = EmissionShape.Sphere(0.05f),
            BlendMode = ParticleBlendMode.Additive,
            StartLifetime = new FloatRange(0.05f, 0.12f),
            StartSpeed = 0f,
            StartSize = new FloatRange(0.2f, 0.32f),
            ColorOverLifetime = Fading(ArcBlue.WithAlpha(0.7f), GlowBlue.WithAlpha(0.4f), 0.5f),
        });
        root.SetActive(false);
        return root;
    }
}
