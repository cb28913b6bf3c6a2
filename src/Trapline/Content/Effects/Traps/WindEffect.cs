/*
 * Builds the fan's gust as two particle systems, thin streaks and wide swirls, under one node
 * turned so that its local y points along the wind. Neither system starts on activation, so the
 * caller has to play and stop them through the returned list.
 */
using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Effects.EffectLayers;

namespace Trapline.Content.Effects.Traps;

/// <summary>
/// The fan's gust: fast pale streaks racing across the course and soft swirls of air spreading behind them.
/// Two systems the trap plays and stops together.
/// </summary>
public static class WindEffect
{
    private static readonly Color Streak = Color.FromHex("#FFFFFF");
    private static readonly Color Air = Color.FromHex("#CFEFFF");

    /// <summary>Adds the gust at <paramref name="position"/> of <paramref name="parent"/>, blowing along <paramref name="direction"/>.</summary>
    public static List<ParticleSystem> Place(SceneObject parent, Vector3 position, Vector3 direction, float radius)
    {
        // The direction is read in the parent's space and normalized by AlongY, so its length does
        // not matter, but it must not be zero.
        var node = new SceneObject("Wind", parent) { LocalPosition = position, LocalRotation = EffectAim.AlongY(direction) };
        // Without drag, a streak covers between 2.7 units (6 for 0.45 s) and 5.2 (8 for 0.65 s),
        // which sets how far the gust appears to reach. Opacity climbs from zero over the first
        // fifth of life, so streaks do not pop into view at the fan.
        var streaks = new SceneObject("WindStreaks", node).AddComponent(new ParticleSystem
        {
            PlayOnActivate = false,
            EmissionRate = 70f,
            MaxParticles = 70,
            EmissionShape = EmissionShape.Cone(6f, radius),
            StartLifetime = new FloatRange(0.45f, 0.65f),
            StartSpeed = new FloatRange(6f, 8f),
            StartSize = new FloatRange(0.035f, 0.055f),
            ColorOverLifetime = new ColorGradient(new GradientKey(0f, Streak.WithAlpha(0f)), new GradientKey(0.2f, Streak.WithAlpha(0.85f)),
                new GradientKey(1f, Streak.WithAlpha(0f))),
            ParticleShape = ParticleShape.Spark,
            SparkStretch = 0.07f,
        });
        // Slower launch and drag keep the swirls behind the streaks. At 40 a second for at most
        // 0.85 s, about 34 live at once, below the cap of 60; raising rate or lifetime needs that
        // checked again.
        var swirls = new SceneObject("WindSwirls", node).AddComponent(new ParticleSystem
        {
            PlayOnActivate = false,
            EmissionRate = 40f,
            MaxParticles = 60,
            EmissionShape = EmissionShape.Cone(12f, radius * 0.9f),
            StartLifetime = new FloatRange(0.6f, 0.85f),
            StartSpeed = new FloatRange(3.5f, 5f),
            Drag = 0.4f,
            StartSize = new FloatRange(0.18f, 0.28f),
            SizeScaleAtDeath = 2.8f,
            StartRotation = new FloatRange(0f, 360f),
            RotationSpeed = new FloatRange(-200f, 200f),
            ColorOverLifetime = Smoke(Air, 0.6f),
            ParticleShape = ParticleShape.Smoke,
        });
        return [streaks, swirls];
    }
}
