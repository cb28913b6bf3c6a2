using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Effects.EffectLayers;

namespace Trapline.Content.Effects.Traps;

/// <summary>
/// Where the hammer lands: a flash, a ring of dust rolling out along the ground, chips thrown up and a few sparks, all
/// from one burst when the node is switched on. It then stays on and quiet, so switching it on again does nothing.
/// </summary>
public static class HammerImpactEffect
{
    private static readonly Color Flash = Color.FromHex("#FFF4D6");
    private static readonly Color Dust = Color.FromHex("#D9C7A6");
    private static readonly Color Chip = Color.FromHex("#B8A27C");
    private static readonly Color Spark = Color.FromHex("#FFB347");

    /// <summary>The effect under <paramref name="parent"/> at the landing spot, switched off.</summary>
    public static SceneObject Place(SceneObject parent, string name, System.Numerics.Vector3 position, float radius)
    {
        var root = new SceneObject(name, parent) { LocalPosition = position };

        var flash = Add(root, "Flash", Once(0.2f, new ParticleBurst(0f, 1)));
        flash.StartLifetime = 0.12f;
        flash.StartSpeed = 0f;
        flash.StartSize = radius * 2.6f;
        flash.SizeScaleAtDeath = 1.5f;
        flash.ColorOverLifetime = Fading(Flash, Flash.WithAlpha(0.6f), 0.4f);
        flash.BlendMode = ParticleBlendMode.Additive;

        // Nearly flat spray: the dust hugs the course as it rolls out.
        var dust = Add(root, "DustRing", Once(0.2f, new ParticleBurst(0f, 26)));
        dust.StartLifetime = new FloatRange(0.6f, 1.1f);
        dust.StartSpeed = new FloatRange(1.6f, 2.6f);
        dust.StartSize = new FloatRange(radius * 0.5f, radius * 0.8f);
        dust.SizeScaleAtDeath = 2.4f;
        dust.StartRotation = new FloatRange(0f, 360f);
        dust.RotationSpeed = new FloatRange(-60f, 60f);
        dust.Drag = 3.2f;
        dust.GravityModifier = -0.02f;
        dust.EmissionShape = EmissionShape.Cone(84f, radius);
        dust.ColorOverLifetime = Smoke(Dust, 0.8f);
        dust.ParticleShape = ParticleShape.Smoke;

        var chips = Add(root, "Chips", Once(0.2f, new ParticleBurst(0f, 16)));
        chips.StartLifetime = new FloatRange(0.4f, 0.7f);
        chips.StartSpeed = new FloatRange(1.5f, 3f);
        chips.StartSize = new FloatRange(0.03f, 0.06f);
        chips.GravityModifier = 1f;
        chips.EmissionShape = EmissionShape.Cone(55f, radius * 0.8f);
        chips.ColorOverLifetime = Fading(Chip, Chip, 0.8f);

        var sparks = Add(root, "Sparks", Once(0.2f, new ParticleBurst(0f, 14)));
        sparks.StartLifetime = new FloatRange(0.15f, 0.35f);
        sparks.StartSpeed = new FloatRange(2.5f, 4.5f);
        sparks.StartSize = new FloatRange(0.015f, 0.03f);
        sparks.GravityModifier = 0.5f;
        sparks.EmissionShape = EmissionShape.Cone(75f, radius * 0.9f);
        sparks.ColorOverLifetime = Fading(Color.White, Spark, 0.4f);
        sparks.BlendMode = ParticleBlendMode.Additive;
        sparks.ParticleShape = ParticleShape.Spark;

        root.SetActive(false);
        return root;
    }
}
