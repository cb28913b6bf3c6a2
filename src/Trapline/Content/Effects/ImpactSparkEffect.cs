using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Effects.EffectLayers;

namespace Trapline.Content.Effects;

/// <summary>
/// Where a trap meets a runner: a white flash and a spray of hot sparks, one burst as the ragdoll appears. The sparks
/// stay where they were thrown while the body tumbles away.
/// </summary>
public static class ImpactSparkEffect
{
    private static readonly Color Flash = Color.FromHex("#FFF8E0");
    private static readonly Color Spark = Color.FromHex("#FFB02E");

    public static SceneObject Build(string name)
    {
        var root = new SceneObject(name);

        var flash = Add(root, "Flash", Once(0.2f, new ParticleBurst(0f, 1)));
        flash.StartLifetime = 0.1f;
        flash.StartSpeed = 0f;
        flash.StartSize = 0.55f;
        flash.SizeScaleAtDeath = 1.6f;
        flash.ColorOverLifetime = Fading(Flash, Flash.WithAlpha(0.7f), 0.4f);
        flash.BlendMode = ParticleBlendMode.Additive;

        var sparks = Add(root, "Sparks", Once(0.2f, new ParticleBurst(0f, 10)));
        sparks.StartLifetime = new FloatRange(0.15f, 0.3f);
        sparks.StartSpeed = new FloatRange(2.5f, 4.5f);
        sparks.StartSize = new FloatRange(0.04f, 0.07f);
        sparks.GravityModifier = 0.6f;
        sparks.EmissionShape = EmissionShape.Sphere(0.08f);
        sparks.ColorOverLifetime = Fading(Color.White, Spark, 0.35f);
        sparks.BlendMode = ParticleBlendMode.Additive;
        sparks.ParticleShape = ParticleShape.Spark;
        return root;
    }
}
