using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using Trapline.Traps;
using static Trapline.Content.Effects.EffectLayers;

namespace Trapline.Content.Effects.Traps;

/// <summary>A pale streak left in the air behind the tip of a swinging part, fading within a fifth of a second.</summary>
public static class SwingTrailEffect
{
    private static readonly Color Streak = Color.FromHex("#FFFFFF");

    /// <summary>Puts the streak at <paramref name="tip"/> in <paramref name="swing"/>'s space, <paramref name="width"/> across.</summary>
    public static void Attach(SceneObject swing, Vector3 tip, float width)
    {
        var node = new SceneObject("SwingTrail", swing) { LocalPosition = tip };
        var streak = node.AddComponent(new ParticleSystem
        {
            PlayOnActivate = false,
            EmissionRate = 120f,
            MaxParticles = 40,
            StartLifetime = new FloatRange(0.14f, 0.2f),
            StartSpeed = 0f,
            StartSize = new FloatRange(width * 0.8f, width),
            SizeScaleAtDeath = 0.2f,
            EmissionShape = EmissionShape.Sphere(width * 0.3f),
            ColorOverLifetime = Fading(Streak.WithAlpha(0.75f), Streak.WithAlpha(0.4f), 0.3f),
            SimulationSpace = SimulationSpace.World,
        });
        node.AddComponent(new SwingTrail { streak = streak });
    }
}
