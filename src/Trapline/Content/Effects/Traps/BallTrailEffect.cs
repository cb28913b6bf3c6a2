/*
 * Builds two looping particle layers, smoke and embers, under one node parented to the ball. Spawn
 * areas and smoke size scale with the ball's radius, while ember size, speeds and rates are fixed.
 * The caller keeps the returned node and activates it to start the trail.
 */
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Effects.EffectLayers;

namespace Trapline.Content.Effects.Traps;

/// <summary>What a flying cannon ball leaves behind: a fuse of embers and a grey ribbon of smoke hanging in the air.</summary>
public static class BallTrailEffect
{
    private static readonly Color Ember = Color.FromHex("#FFB347");
    private static readonly Color SmokeGrey = Color.FromHex("#8E8A86");

    /// <summary>The trail under <paramref name="parent"/>, switched off until the shot.</summary>
    public static SceneObject Place(SceneObject parent, string name, float radius)
    {
        var root = new SceneObject(name, parent);
        // Puffs are born inside the ball, at 0.6 of its radius, and start wider than that radius:
        // for 0.2 they measure 0.24 to 0.36. At 90 a second living at most 0.9 s, about 81 are
        // alive, under the cap of 120.
        Add(root, "Smoke", new ParticleSystem
        {
            EmissionRate = 90f,
            MaxParticles = 120,
            EmissionShape = EmissionShape.Sphere(radius * 0.6f),
            StartSpeed = new FloatRange(0f, 0.15f),
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSize = new FloatRange(radius * 1.2f, radius * 1.8f),
            SizeScaleAtDeath = 2.2f,
            StartRotation = new FloatRange(0f, 360f),
            RotationSpeed = new FloatRange(-50f, 50f),
            GravityModifier = -0.03f,
            ColorOverLifetime = Smoke(SmokeGrey, 0.55f),
            ParticleShape = ParticleShape.Smoke,
        });
        Add(root, "Embers", new ParticleSystem
        {
            EmissionRate = 50f,
            MaxParticles = 40,
            EmissionShape = EmissionShape.Sphere(radius),
            StartSpeed = new FloatRange(0.2f, 0.8f),
            StartLifetime = new FloatRange(0.15f, 0.35f),
            StartSize = new FloatRange(0.02f, 0.04f),
            GravityModifier = 0.2f,
            ColorOverLifetime = Fading(Color.White, Ember, 0.3f),
            BlendMode = ParticleBlendMode.Additive,
            ParticleShape = ParticleShape.Spark,
        });
        // Switched off only after both layers are attached, so activating this one node starts
        // smoke and embers together.
        root.SetActive(false);
        return root;
    }
}
