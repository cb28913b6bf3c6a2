using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;
using static Trapline.Content.Effects.EffectLayers;

namespace Trapline.Content.Effects.Traps;

/// <summary>
/// The machine gun's fire while it spins: a flickering star of flame at the muzzle, tracers streaking across the
/// course and brass casings spilling out of the side. On while its node is on.
/// </summary>
public static class MuzzleFireEffect
{
    private static readonly Color FlashCore = Color.FromHex("#FFF7C8");
    private static readonly Color FlashEdge = Color.FromHex("#FF9A1F");
    // Tracers are blended, not added: added light would wash out to white over the pale course.
    private static readonly Color Tracer = Color.FromHex("#FFD23F");
    private static readonly Color TracerTail = Color.FromHex("#FF7A1A");
    private static readonly Color Casing = Color.FromHex("#E8B94A");

    /// <summary>The fire at <paramref name="position"/> of <paramref name="parent"/>, shooting along <paramref name="direction"/>; switched off.</summary>
    public static SceneObject Place(SceneObject parent, string name, Vector3 position, Vector3 direction)
    {
        var root = new SceneObject(name, parent) { LocalPosition = position, LocalRotation = EffectAim.AlongY(direction) };
        Add(root, "Flash", new ParticleSystem
        {
            EmissionRate = 55f,
            MaxParticles = 12,
            EmissionShape = EmissionShape.Cone(25f, 0.03f),
            StartLifetime = new FloatRange(0.03f, 0.06f),
            StartSpeed = new FloatRange(0.5f, 1.5f),
            StartSize = new FloatRange(0.22f, 0.36f),
            StartRotation = new FloatRange(0f, 360f),
            ColorOverLifetime = Fading(FlashCore, FlashEdge, 0.5f),
            BlendMode = ParticleBlendMode.Additive,
        });
        Add(root, "Tracers", new ParticleSystem
        {
            EmissionRate = 60f,
            MaxParticles = 20,
            EmissionShape = EmissionShape.Cone(2.5f, 0.05f),
            StartLifetime = new FloatRange(0.14f, 0.18f),
            StartSpeed = new FloatRange(26f, 30f),
            StartSize = new FloatRange(0.045f, 0.06f),
            ColorOverLifetime = Fading(Tracer, TracerTail, 0.5f),
            ParticleShape = ParticleShape.Spark,
            SparkStretch = 0.018f,
        });
        var casings = new SceneObject("Casings", root) { LocalPosition = new Vector3(0f, -0.35f, 0f), LocalRotation = EffectAim.AlongY(new Vector3(0f, 0.2f, 1f)) };
        casings.AddComponent(new ParticleSystem
        {
            EmissionRate = 30f,
            MaxParticles = 30,
            EmissionShape = EmissionShape.Cone(25f, 0.02f),
            GravityModifier = 1f,
            StartLifetime = new FloatRange(0.35f, 0.5f),
            StartSpeed = new FloatRange(1.5f, 2.4f),
            StartSize = new FloatRange(0.025f, 0.035f),
            ColorOverLifetime = Fading(Casing, Casing, 0.8f),
            ParticleShape = ParticleShape.Spark,
            SparkStretch = 0.02f,
        });
        root.SetActive(false);
        return root;
    }
}
