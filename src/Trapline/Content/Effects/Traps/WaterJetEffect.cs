using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;

namespace Trapline.Content.Effects.Traps;

/// <summary>
/// A hard jet of water from a nozzle: a tight white-blue stream that sags under its own weight and bursts into spray
/// as it slows. Played and stopped by the trap.
/// </summary>
public static class WaterJetEffect
{
    private static readonly ColorGradient Water = new(
        new GradientKey(0f, Color.FromHex("#FFFFFF").WithAlpha(0.95f)),
        new GradientKey(0.3f, Color.FromHex("#7FD6FF").WithAlpha(0.85f)),
        new GradientKey(0.75f, Color.FromHex("#3C9BF0").WithAlpha(0.5f)),
        new GradientKey(1f, Color.FromHex("#DDF4FF").WithAlpha(0f)));

    /// <summary>A jet at <paramref name="position"/> of <paramref name="parent"/>, aimed along <paramref name="direction"/>.</summary>
    public static ParticleSystem Place(SceneObject parent, string name, Vector3 position, Vector3 direction)
    {
        var node = new SceneObject(name, parent) { LocalPosition = position, LocalRotation = EffectAim.AlongY(direction) };
        return node.AddComponent(new ParticleSystem
        {
            PlayOnActivate = false,
            EmissionRate = 240f,
            MaxParticles = 190,
            EmissionShape = EmissionShape.Cone(4f, 0.035f),
            StartLifetime = new FloatRange(0.45f, 0.65f),
            StartSpeed = new FloatRange(6f, 7.5f),
            GravityModifier = 0.55f,
            Drag = 0.9f,
            StartSize = new FloatRange(0.07f, 0.13f),
            SizeScaleAtDeath = 2.8f,
            ColorOverLifetime = Water,
        });
    }
}
