/*
 * Builds a one-shot blast as a root node carrying a removal timer and four child particle systems.
 * MiniBomb and Mortar only choose a name and a scale; Build does the work, using local functions
 * to scale burst counts and ranges. Lifetimes are the same at every scale, so a larger blast
 * spreads further in the same time. Unlike the looping effects, the root is not switched off
 * before it is returned.
 */
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using Trapline.Traps;
using static Trapline.Content.Effects.EffectLayers;

namespace Trapline.Content.Effects;

/// <summary>
/// A blast where a bomb or shell went off: a flash, a fireball, smoke rolling up and sparks thrown out, each a single
/// burst of a system that does not loop; the effect removes itself once the smoke has cleared.
/// </summary>
public static class ExplosionEffect
{
    /// <summary>
    /// Must outlast the slowest layer: smoke bursts at 0.05 seconds and lives up to 1.8, so it is
    /// gone by about 1.85. Longer smoke needs a longer value here, or it is cut off.
    /// </summary>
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
        // Sits on the root, so the timer covers all the layers together.
        root.AddComponent(new DestoryObj { timeNo = LifetimeSeconds });
        // Rounds the scaled count and keeps at least one particle at tiny scales. A count of 18
        // gives 13 at scale 0.7 (12.6) and 23 at 1.3 (23.4).
        ParticleBurst[] Burst(int count, float at = 0f) => [new ParticleBurst(at, Math.Max(1, (int)MathF.Round(count * scale)))];
        FloatRange Scaled(float min, float max) => new(min * scale, max * scale);

        // The count stays at 2 whatever the scale; only the size follows it, 0.63 at scale 0.7 and
        // 1.17 at 1.3.
        Add(root, "Flash", new ParticleSystem
        {
            Loop = false,
            Duration = 0.3f,
            EmissionRate = 0f,
            Bursts = [new ParticleBurst(0f, 2)],
            StartLifetime = new FloatRange(0.12f, 0.18f),
            StartSpeed = 0f,
            StartSize = 0.9f * scale,
            SizeScaleAtDeath = 1.6f,
            ColorOverLifetime = Fading(FlashWhite, FireYellow, 0.3f),
            BlendMode = ParticleBlendMode.Additive,
        });
        Add(root, "Fireball", new ParticleSystem
        {
            Loop = false,
            Duration = 0.3f,
            EmissionRate = 0f,
            Bursts = Burst(18),
            EmissionShape = EmissionShape.Sphere(0.08f * scale),
            StartLifetime = new FloatRange(0.25f, 0.5f),
            StartSpeed = Scaled(0.6f, 1.8f),
            StartSize = Scaled(0.18f, 0.34f),
            SizeScaleAtDeath = 0.3f,
            Drag = 2.5f,
            ColorOverLifetime = Fading(FireYellow, FireOrange),
            BlendMode = ParticleBlendMode.Additive,
        });
        // Starts 0.05 seconds after the other layers, so the flash and fireball show first, and
        // outlives them. Slight negative gravity lifts it while drag slows its spread.
        Add(root, "Smoke", new ParticleSystem
        {
            Loop = false,
            Duration = 0.3f,
            EmissionRate = 0f,
            Bursts = Burst(12, 0.05f),
            EmissionShape = EmissionShape.Cone(60f, 0.1f * scale),
            StartLifetime = new FloatRange(1.1f, 1.8f),
            StartSpeed = Scaled(0.2f, 0.7f),
            StartSize = Scaled(0.22f, 0.38f),
            SizeScaleAtDeath = 2.2f,
            StartRotation = new FloatRange(0f, 360f),
            RotationSpeed = new FloatRange(-40f, 40f),
            GravityModifier = -0.04f,
            Drag = 1.2f,
            ColorOverLifetime = Smoke(SmokeGrey, 0.75f),
            ParticleShape = ParticleShape.Smoke,
        });
        // Speed and count follow the scale but spark size does not, so a big blast throws more
        // sparks further, not fatter ones. Positive gravity pulls them back down.
        Add(root, "Debris", new ParticleSystem
        {
            Loop = false,
            Duration = 0.3f,
            EmissionRate = 0f,
            Bursts = Burst(24),
            EmissionShape = EmissionShape.Cone(70f, 0.05f),
            StartLifetime = new FloatRange(0.35f, 0.8f),
            StartSpeed = Scaled(2.5f, 5f),
            StartSize = new FloatRange(0.025f, 0.045f),
            GravityModifier = 0.6f,
            ColorOverLifetime = Fading(FlashWhite, FireOrange, 0.5f),
            BlendMode = ParticleBlendMode.Additive,
            ParticleShape = ParticleShape.Spark,
            SparkStretch = 0.05f,
        });
        return root;
    }
}
