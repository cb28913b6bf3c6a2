/*
 * Builds a looping fire as one root node with a child particle system for each of flames, embers
 * and smoke. Build only assembles and returns the tree, without a parent; the caller places it and
 * switches it on. Add and the colour ramps come from EffectLayers.
 */
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Effects.EffectLayers;

namespace Trapline.Content.Effects;

/// <summary>A small body on fire: licking flames, embers flying up and a thin trail of smoke, looping for as long as it is on.</summary>
public static class BurningEffect
{
    /// <summary>
    /// Flames are born in this yellow and reach FlameEdge at 35% of their life, then fade out in
    /// that orange.
    /// </summary>
    private static readonly Color FlameCore = Color.FromHex("#FFE66B");
    private static readonly Color FlameEdge = Color.FromHex("#FF5A14");
    private static readonly Color Ember = Color.FromHex("#FFB347");
    private static readonly Color SmokeDark = Color.FromHex("#3A3838");

    /// <summary>The effect node, switched off; switching it on starts the fire.</summary>
    public static SceneObject Build(string name)
    {
        var root = new SceneObject(name);
        // The cap leaves headroom: 40 a second living at most 0.6 seconds is about 24 alive at
        // once, against 60. Raising rate or lifetime needs the same check. Negative gravity makes
        // the flames rise.
        Add(root, "Flames", new ParticleSystem
        {
            EmissionRate = 40f,
            MaxParticles = 60,
            EmissionShape = EmissionShape.Sphere(0.07f),
            GravityModifier = -0.06f,
            StartLifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(0.2f, 0.5f),
            StartSize = new FloatRange(0.09f, 0.16f),
            SizeScaleAtDeath = 0.2f,
            ColorOverLifetime = Fading(FlameCore, FlameEdge, 0.35f),
            BlendMode = ParticleBlendMode.Additive,
        });
        Add(root, "Embers", new ParticleSystem
        {
            EmissionRate = 8f,
            MaxParticles = 20,
            EmissionShape = EmissionShape.Cone(35f, 0.06f),
            GravityModifier = -0.03f,
            StartLifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = new FloatRange(0.4f, 0.9f),
            StartSize = new FloatRange(0.015f, 0.03f),
            ColorOverLifetime = Fading(Color.White, Ember, 0.3f),
            BlendMode = ParticleBlendMode.Additive,
            ParticleShape = ParticleShape.Spark,
        });
        // Not additive like the other layers, since adding colour can only brighten and dark smoke
        // would be lost. Flakes grow to 2.5 times their size while thinning from a peak opacity of
        // 0.5.
        Add(root, "Smoke", new ParticleSystem
        {
            EmissionRate = 6f,
            MaxParticles = 16,
            EmissionShape = EmissionShape.Cone(15f, 0.05f),
            StartLifetime = new FloatRange(0.9f, 1.4f),
            StartSpeed = new FloatRange(0.25f, 0.45f),
            StartSize = new FloatRange(0.1f, 0.16f),
            SizeScaleAtDeath = 2.5f,
            StartRotation = new FloatRange(0f, 360f),
            RotationSpeed = new FloatRange(-30f, 30f),
            ColorOverLifetime = Smoke(SmokeDark, 0.5f),
            ParticleShape = ParticleShape.Smoke,
        });
        // Done last, so the finished tree is handed over inactive.
        root.SetActive(false);
        return root;
    }
}
