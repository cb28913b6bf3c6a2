using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;

namespace Trapline.Content.Effects;

/// <summary>
/// Paper confetti in the screens' colours, one particle system per colour. On the canvas a world unit is 100 canvas
/// pixels: speeds and sizes below are world units, emission shapes canvas pixels.
/// </summary>
internal static class CelebrationConfetti
{
    public static readonly Color[] Colours =
    [
        Color.FromHex("#FF4757"), Color.FromHex("#FFD23F"), Color.FromHex("#3DDC5A"),
        Color.FromHex("#3FA9F5"), Color.FromHex("#FF6FB5"), Color.FromHex("#FFFFFF"),
    ];

    private const int PiecesPerColour = 14;

    // Fading only at the very end, so a flake does not vanish in mid-air.
    private static readonly ColorGradient Fade = new(new GradientKey(0f, Color.White), new GradientKey(0.85f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));

    /// <summary>One shot of confetti up and inwards from a bottom corner; <paramref name="tiltDegrees"/> leans it towards +x.</summary>
    public static SceneObject Cannon(float tiltDegrees)
    {
        var effect = new SceneObject("ConfettiCannon")
        {
            LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -tiltDegrees * MathF.PI / 180f),
        };
        for (int i = 0; i < Colours.Length; i++)
        {
            var system = Flakes(Colours[i], new ParticleSystem
            {
                Loop = false,
                Duration = 0.3f,
                EmissionRate = 0f,
                Bursts = [new ParticleBurst(0.02f * i, PiecesPerColour)],
                MaxParticles = PiecesPerColour,
                StartLifetime = new FloatRange(3.2f, 4.4f),
                StartSpeed = new FloatRange(16f, 27f),
                EmissionShape = EmissionShape.Cone(16f, 30f),
            });
            system.Drag = 1.8f;
            system.GravityModifier = 0.35f;
            new SceneObject("Confetti" + i, effect).AddComponent(system);
        }
        return effect;
    }

    /// <summary>A steady fall of flakes across the whole width, from just above the top edge.</summary>
    public static SceneObject Rain()
    {
        var effect = new SceneObject("ConfettiRain");
        for (int i = 0; i < Colours.Length; i++)
        {
            var system = Flakes(Colours[i], new ParticleSystem
            {
                Loop = true,
                Duration = 2f,
                EmissionRate = 4f,
                MaxParticles = 40,
                StartLifetime = new FloatRange(6.5f, 8f),
                StartSpeed = new FloatRange(-2.6f, -1.6f),
                EmissionShape = EmissionShape.Box(new Vector3(1160f, 40f, 0f)),
            });
            system.Drag = 0.6f;
            system.GravityModifier = 0.04f;
            new SceneObject("Rain" + i, effect).AddComponent(system);
        }
        return effect;
    }

    private static ParticleSystem Flakes(Color colour, ParticleSystem system)
    {
        system.StartColor = colour;
        system.ColorOverLifetime = Fade;
        system.StartSize = new FloatRange(0.2f, 0.32f);
        system.StartRotation = new FloatRange(0f, 360f);
        system.RotationSpeed = new FloatRange(-420f, 420f);
        system.ParticleShape = ParticleShape.Confetti;
        return system;
    }
}
