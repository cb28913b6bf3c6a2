using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Effects.EffectLayers;

namespace Trapline.Content.Effects.Traps;

/// <summary>
/// The shock tower's discharge: bolts of current leaping from the charged orb, and a crackling field over the crowd.
/// Blended rather than added, so the blue still reads against the pale course and the sky.
/// </summary>
public static class ShockEffect
{
    private static readonly Color Arc = Color.FromHex("#F2FBFF");
    private static readonly Color ArcBlue = Color.FromHex("#1E9BFF");
    private static readonly Color Violet = Color.FromHex("#6A4BFF");

    /// <summary>Bolts from <paramref name="position"/> of <paramref name="parent"/>, thrown along <paramref name="direction"/>.</summary>
    public static ParticleSystem Bolts(SceneObject parent, Vector3 position, Vector3 direction)
    {
        var node = new SceneObject("Bolts", parent) { LocalPosition = position, LocalRotation = EffectAim.AlongY(direction) };
        return node.AddComponent(new ParticleSystem
        {
            PlayOnActivate = false,
            EmissionRate = 170f,
            MaxParticles = 80,
            EmissionShape = EmissionShape.Cone(16f, 0.12f),
            StartLifetime = new FloatRange(0.16f, 0.3f),
            StartSpeed = new FloatRange(9f, 13f),
            // Thick enough to read as bolts at play distance, not as hairlines.
            StartSize = new FloatRange(0.17f, 0.24f),
            ColorOverLifetime = Fading(Arc, ArcBlue, 0.25f),
            ParticleShape = ParticleShape.Spark,
            SparkStretch = 0.04f,
        });
    }

    /// <summary>
    /// Sparks jumping every way inside a flat cloud of <paramref name="size"/> around <paramref name="position"/>: the
    /// node's scale shapes where they are born, so a unit sphere becomes the strip the crowd stands in.
    /// </summary>
    public static ParticleSystem Field(SceneObject parent, Vector3 position, Vector3 size)
    {
        var node = new SceneObject("Field", parent) { LocalPosition = position, LocalScale = size };
        return node.AddComponent(new ParticleSystem
        {
            PlayOnActivate = false,
            EmissionRate = 520f,
            MaxParticles = 160,
            EmissionShape = EmissionShape.Sphere(0.5f),
            StartLifetime = new FloatRange(0.1f, 0.24f),
            StartSpeed = new FloatRange(2.5f, 5f),
            StartSize = new FloatRange(0.1f, 0.15f),
            ColorOverLifetime = new ColorGradient(new GradientKey(0f, Arc), new GradientKey(0.4f, ArcBlue), new GradientKey(1f, Violet.WithAlpha(0f))),
            ParticleShape = ParticleShape.Spark,
            SparkStretch = 0.035f,
        });
    }
}
