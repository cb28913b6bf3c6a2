using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Effects.EffectLayers;

namespace Trapline.Content.Effects.Traps;

/// <summary>
/// The pull of a magnet: a stream of glowing motes running down from a pole to what it holds, and a shimmer about
/// the pole. Plays while on; the trap stops it to let go and plays it again to take hold.
/// </summary>
public static class MagnetBeamsEffect
{
    private static readonly Color Core = Color.FromHex("#E6FBFF");
    private static readonly Color Field = Color.FromHex("#4FC3FF");
    private static readonly Color Violet = Color.FromHex("#9B6BFF");

    /// <summary>
    /// A beam from the pole at <paramref name="pole"/> down <paramref name="length"/>; adds its two systems to
    /// <paramref name="systems"/>, stream first.
    /// </summary>
    public static void Place(SceneObject parent, string name, Vector3 pole, float length, float width, List<ParticleSystem> systems)
    {
        // Turned over, so the systems' own up is down the beam.
        var root = new SceneObject(name, parent) { LocalPosition = pole, LocalEulerAngles = new Vector3(180f, 0f, 0f) };
        const float speed = 1.2f;

        var stream = Add(root, "Stream", new ParticleSystem { EmissionRate = 110f, MaxParticles = 90 });
        stream.StartLifetime = new FloatRange(length / speed * 0.8f, length / speed);
        stream.StartSpeed = speed;
        stream.StartSize = new FloatRange(width * 0.25f, width * 0.45f);
        stream.SizeScaleAtDeath = 0.5f;
        stream.EmissionShape = EmissionShape.Cone(2f, width * 0.5f);
        stream.SimulationSpace = SimulationSpace.Local;
        stream.ColorOverLifetime = new ColorGradient(
            new GradientKey(0f, Core.WithAlpha(0f)), new GradientKey(0.15f, Core), new GradientKey(0.6f, Field), new GradientKey(1f, Violet.WithAlpha(0f)));
        stream.BlendMode = ParticleBlendMode.Additive;
        systems.Add(stream);

        var shimmer = Add(root, "Shimmer", new ParticleSystem { EmissionRate = 24f, MaxParticles = 20 });
        shimmer.StartLifetime = new FloatRange(0.2f, 0.4f);
        shimmer.StartSpeed = new FloatRange(0.05f, 0.2f);
        shimmer.StartSize = new FloatRange(width * 1.2f, width * 1.8f);
        shimmer.EmissionShape = EmissionShape.Box(new Vector3(width, length * 0.9f, width));
        shimmer.SimulationSpace = SimulationSpace.Local;
        shimmer.Node.LocalPosition = new Vector3(0f, length / 2f, 0f);
        shimmer.ColorOverLifetime = Fading(Field.WithAlpha(0.55f), Violet.WithAlpha(0.35f), 0.5f);
        shimmer.BlendMode = ParticleBlendMode.Additive;
        systems.Add(shimmer);
    }
}
