using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;

namespace Trapline.Content.Effects.Traps;

/// <summary>
/// A roaring jet of fire from a nozzle: white-hot at the mouth, billowing out orange and red and curling up as it
/// cools, long enough to reach the middle of the course. Played and stopped by the trap, never by activation.
/// </summary>
public static class FlameJetEffect
{
    public const float Reach = 2.3f;

    // Drawn blended rather than added: on the pale course added light washes out to white, while these stay fire-coloured.
    private static readonly ColorGradient Fire = new(
        new GradientKey(0f, Color.FromHex("#FFF0A0")),
        new GradientKey(0.22f, Color.FromHex("#FFB21E").WithAlpha(0.95f)),
        new GradientKey(0.6f, Color.FromHex("#F0401A").WithAlpha(0.8f)),
        new GradientKey(1f, Color.FromHex("#4A2A22").WithAlpha(0f)));

    /// <summary>A jet at <paramref name="position"/> of <paramref name="parent"/>, blowing along <paramref name="direction"/>.</summary>
    public static ParticleSystem Place(SceneObject parent, string name, Vector3 position, Vector3 direction)
    {
        var node = new SceneObject(name, parent) { LocalPosition = position, LocalRotation = EffectAim.AlongY(direction) };
        return node.AddComponent(new ParticleSystem
        {
            PlayOnActivate = false,
            EmissionRate = 110f,
            MaxParticles = 110,
            EmissionShape = EmissionShape.Cone(7f, 0.05f),
            StartLifetime = new FloatRange(0.32f, 0.46f),
            StartSpeed = new FloatRange(5.5f, 7f),
            Drag = 1.1f,
            GravityModifier = -0.25f,
            StartSize = new FloatRange(0.08f, 0.14f),
            SizeScaleAtDeath = 4.5f,
            StartRotation = new FloatRange(0f, 360f),
            RotationSpeed = new FloatRange(-90f, 90f),
            ColorOverLifetime = Fire,
        });
    }
}
