using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Effects.EffectLayers;

namespace Trapline.Content.Effects.Traps;

/// <summary>
/// One shot from a barrel: a flash, a tongue of fire thrown forward and a ring of smoke rolling out of the mouth,
/// each a single burst when the node is switched on. The cannon's and the mortar's, sized by <c>scale</c>.
/// </summary>
public static class MuzzleBlastEffect
{
    private static readonly Color FlashWhite = Color.FromHex("#FFF6D8");
    private static readonly Color Fire = Color.FromHex("#FF9A2A");
    private static readonly Color SmokeGrey = Color.FromHex("#B9B4AE");

    /// <summary>The blast at <paramref name="position"/> of <paramref name="parent"/>, fired along <paramref name="direction"/>; switched off.</summary>
    public static SceneObject Place(SceneObject parent, string name, Vector3 position, Vector3 direction, float scale)
    {
        var root = new SceneObject(name, parent) { LocalPosition = position, LocalRotation = EffectAim.AlongY(direction) };
        FloatRange Scaled(float min, float max) => new(min * scale, max * scale);
        Add(root, "Flash", new ParticleSystem
        {
            Loop = false,
            Duration = 0.2f,
            EmissionRate = 0f,
            Bursts = [new ParticleBurst(0f, 2)],
            EmissionShape = EmissionShape.Cone(0f),
            StartLifetime = new FloatRange(0.08f, 0.12f),
            StartSpeed = 0f,
            StartSize = 0.7f * scale,
            SizeScaleAtDeath = 1.5f,
            ColorOverLifetime = Fading(FlashWhite, Fire, 0.4f),
            BlendMode = ParticleBlendMode.Additive,
        });
        Add(root, "Fire", new ParticleSystem
        {
            Loop = false,
            Duration = 0.2f,
            EmissionRate = 0f,
            Bursts = [new ParticleBurst(0f, 14)],
            EmissionShape = EmissionShape.Cone(14f, 0.05f * scale),
            StartLifetime = new FloatRange(0.12f, 0.22f),
            StartSpeed = Scaled(3f, 6f),
            Drag = 4f,
            StartSize = Scaled(0.12f, 0.22f),
            SizeScaleAtDeath = 0.4f,
            ColorOverLifetime = Fading(FlashWhite, Fire, 0.35f),
            BlendMode = ParticleBlendMode.Additive,
        });
        Add(root, "Smoke", new ParticleSystem
        {
            Loop = false,
            Duration = 0.2f,
            EmissionRate = 0f,
            Bursts = [new ParticleBurst(0f, 16)],
            EmissionShape = EmissionShape.Cone(50f, 0.08f * scale),
            StartLifetime = new FloatRange(0.9f, 1.5f),
            StartSpeed = Scaled(0.8f, 2f),
            Drag = 2.5f,
            GravityModifier = -0.05f,
            StartSize = Scaled(0.16f, 0.26f),
            SizeScaleAtDeath = 2.6f,
            StartRotation = new FloatRange(0f, 360f),
            RotationSpeed = new FloatRange(-60f, 60f),
            ColorOverLifetime = Smoke(SmokeGrey, 0.7f),
            ParticleShape = ParticleShape.Smoke,
        });
        root.SetActive(false);
        return root;
    }
}
