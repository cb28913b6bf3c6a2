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

        var sparks = Add(root, "Sparks", new ParticleSystem { EmissionRate = 45f, MaxParticles = 40 });
        sparks.StartLifetime = new FloatRange(0.06f, 0.18f);
        sparks.StartSpeed = new FloatRange(1.5f, 3.2f);
        sparks.StartSize = new FloatRange(0.012f, 0.025f);
        sparks.EmissionShape = EmissionShape.Sphere(0.1f);
        sparks.ColorOverLifetime = Fading(Arc, ArcBlue, 0.5f);
        sparks.BlendMode = ParticleBlendMode.Additive;
        sparks.ParticleShape = ParticleShape.Spark;
        sparks.SparkStretch = 0.03f;

        var glow = Add(root, "Glow", new ParticleSystem { EmissionRate = 14f, MaxParticles = 8 });
        glow.StartLifetime = new FloatRange(0.05f, 0.12f);
        glow.StartSpeed = 0f;
        glow.StartSize = new FloatRange(0.2f, 0.32f);
        glow.EmissionShape = EmissionShape.Sphere(0.05f);
        glow.ColorOverLifetime = Fading(ArcBlue.WithAlpha(0.7f), GlowBlue.WithAlpha(0.4f), 0.5f);
        glow.BlendMode = ParticleBlendMode.Additive;

        root.SetActive(false);
        return root;
    }
}
