using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Rendering.Particles;

/// <summary>
/// Emits and moves particles every frame after movement, on the host's scaled clock and random source; the host
/// only draws them. Particles live in a pool of <see cref="MaxParticles"/> made once, so a warm system allocates nothing.
/// Switching the node off stops the system and clears its particles; switching it on plays it when <see cref="PlayOnActivate"/>.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    public bool PlayOnActivate { get; set; } = true;

    /// <summary>Start again at the end of each <see cref="Duration"/>; without it emission ends there.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Seconds in one emission cycle: bursts are timed within it.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Particles per second, spread evenly over the frame.</summary>
    public float EmissionRate { get; set; } = 10f;

    public ParticleBurst[] Bursts { get; set; } = [];

    public int MaxParticles { get; set; } = 200;

    /// <summary>Seconds each particle lives, drawn at birth.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Units per second along the emission direction, drawn at birth.</summary>
    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>Diameter in world units, drawn at birth.</summary>
    public FloatRange StartSize { get; set; } = 0.2f;

    /// <summary>Degrees, drawn at birth.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second, drawn at birth.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;

    /// <summary>Multiplies the colour over lifetime, so one gradient serves effects of several colours.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour and alpha from birth to death; none keeps <see cref="StartColor"/>.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Size multiplier at birth; it moves linearly to <see cref="SizeScaleAtDeath"/>.</summary>
    public float SizeScaleAtBirth { get; set; } = 1f;

    public float SizeScaleAtDeath { get; set; } = 1f;

    /// <summary>Fraction of world gravity (9.81 down) that pulls the particles; negative makes them rise.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of velocity lost per second, applied smoothly.</summary>
    public float Drag { get; set; }

    public EmissionShape EmissionShape { get; set; } = EmissionShape.Cone(25f, 0.1f);

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;

    public ParticleBlendMode BlendMode { get; set; } = ParticleBlendMode.Alpha;

    public ParticleShape ParticleShape { get; set; } = ParticleShape.SoftDot;

    /// <summary>For sparks: seconds of travel the streak covers behind the particle.</summary>
    public float SparkStretch { get; set; } = 0.04f;
}
