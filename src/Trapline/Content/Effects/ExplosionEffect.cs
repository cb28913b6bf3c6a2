using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Effects.EffectLayers;

namespace Trapline.Content.Effects;

/// <summary>
/// A blast where a bomb or shell went off: a flash, a fireball, smoke rolling up and sparks thrown out, all from one
/// burst; the effect removes itself once the smoke has cleared.
/// </summary>
public static class ExplosionEffect
{
    public const float LifetimeSeconds = 3f;

    private static readonly Color FlashWhite = Color.FromHex("#FFF6D8");
    private static readonly Color FireYellow = Color.FromHex("#FFD23F");
    private static readonly Color FireOrange = Color.FromHex("#FF6A1C");
    private static readonly Color SmokeGrey = Color.FromHex("#4A4A52");

    /// <summary>The mini bomb's blast: small, for one runner.</summary>
    public static SceneObject MiniBomb() => Build("MiniBombExplosion", 0.7f);

    /// <summary>The mortar shell's blast: wide, for a strip across the course.</summary>
    public static SceneObject Mortar() => Build("MortarBallExplosion", 1.3f);

    /// <summary>A blast template; <paramref name="scale"/> sizes every layer and its particle counts.</summary>
    public static SceneObject Build(string name, float scale)
    {
        var root = new SceneObject(name);
        root.AddComponent(new EffectLifetime { Seconds = LifetimeSeconds });
        int Count(int n) => Math.Max(1, (int)MathF.Round(n * scale));

        var flash = Add(root, "Flash", Once(0.2f, new ParticleBurst(0f, 2)));
        flash.StartLifetime = new FloatRange(0.12f, 0.18f);
        flash.StartSpeed = 0f;
        flash.StartSize = 0.9f * scale;
        flash.SizeScaleAtDeath = 1.6f;
        flash.ColorOverLifetime = Fading(FlashWhite, FireYellow, 0.3f);
        flash.BlendMode = ParticleBlendMode.Additive;

        var fire = Add(root, "Fireball", Once(0.2f, new ParticleBurst(0f, Count(18))));
        fire.StartLifetime = new FloatRange(0.25f, 0.5f);
        fire.StartSpeed = new FloatRange(0.6f * scale, 1.8f * scale);
        fire.StartSize = new FloatRange(0.18f * scale, 0.34f * scale);
        fire.SizeScaleAtDeath = 0.3f;
        fire.Drag = 2.5f;
        fire.EmissionShape = EmissionShape.Sphere(0.08f * scale);
        fire.ColorOverLifetime = Fading(FireYellow, FireOrange);
        fire.BlendMode = ParticleBlendMode.Additive;

        var smoke = Add(root, "Smoke", Once(0.3f, new ParticleBurst(0.05f, Count(12))));
        smoke.StartLifetime = new FloatRange(1.1f, 1.8f);
        smoke.StartSpeed = new FloatRange(0.2f * scale, 0.7f * scale);
        smoke.StartSize = new FloatRange(0.22f * scale, 0.38f * scale);
        smoke.SizeScaleAtDeath = 2.2f;
        smoke.StartRotation = new FloatRange(0f, 360f);
        smoke.RotationSpeed = new FloatRange(-40f, 40f);
        smoke.GravityModifier = -0.04f;
        smoke.Drag = 1.2f;
        smoke.EmissionShape = EmissionShape.Cone(60f, 0.1f * scale);
        smoke.ColorOverLifetime = Smoke(SmokeGrey, 0.75f);
        smoke.ParticleShape = ParticleShape.Smoke;

        var sparks = Add(root, "Debris", Once(0.2f, new ParticleBurst(0f, Count(24))));
        sparks.StartLifetime = new FloatRange(0.35f, 0.8f);
        sparks.StartSpeed = new FloatRange(2.5f * scale, 5f * scale);
        sparks.StartSize = new FloatRange(0.025f, 0.045f);
        sparks.GravityModifier = 0.6f;
        sparks.EmissionShape = EmissionShape.Cone(70f, 0.05f);
        sparks.ColorOverLifetime = Fading(FlashWhite, FireOrange, 0.5f);
        sparks.BlendMode = ParticleBlendMode.Additive;
        sparks.ParticleShape = ParticleShape.Spark;
        sparks.SparkStretch = 0.05f;

        return root;
    }
}
