using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.SceneGraph;

namespace Trapline.Content.Effects;

/// <summary>
/// Firework shells bursting one after another over the title: a flash, a ring of glowing streaks that droop and fade,
/// and a few twinkles. Each shell repeats on its own cycle, so the sky keeps popping while the screen is up.
/// </summary>
internal static class CelebrationFireworks
{
    private static readonly Color[] ShellColours =
    [
        Color.FromHex("#FFD23F"), Color.FromHex("#FF6FB5"), Color.FromHex("#4DE3FF"), Color.FromHex("#3DDC5A"),
    ];

    private const float Cycle = 2.4f;
    private const int SparksPerShell = 60;

    /// <summary>Two shells a little apart, timed half a cycle apart; <paramref name="variant"/> picks their colours.</summary>
    public static SceneObject Shells(int variant)
    {
        var effect = new SceneObject("Fireworks");
        Shell(effect, "ShellA", new Vector2(0f, 0f), ShellColours[variant % ShellColours.Length], 0f);
        Shell(effect, "ShellB", new Vector2(variant == 0 ? 150f : -150f, 120f), ShellColours[(variant + 2) % ShellColours.Length], Cycle / 2f);
        return effect;
    }

    private static void Shell(SceneObject effect, string name, Vector2 offset, Color colour, float at)
    {
        var shell = new SceneObject(name, effect) { LocalPosition = new Vector3(offset, 0f) };

        var flash = Layer(shell, "Flash", Cycled(at, 1));
        flash.StartLifetime = 0.22f;
        flash.StartSpeed = 0f;
        flash.StartSize = 1.5f;
        flash.SizeScaleAtBirth = 0.4f;
        flash.SizeScaleAtDeath = 1.4f;
        flash.ColorOverLifetime = Fading(Color.White, colour, 0.3f);
        flash.BlendMode = ParticleBlendMode.Additive;

        var sparks = Layer(shell, "Sparks", Cycled(at, SparksPerShell));
        sparks.StartLifetime = new FloatRange(0.9f, 1.3f);
        sparks.StartSpeed = new FloatRange(5.5f, 7f);
        sparks.StartSize = new FloatRange(0.045f, 0.065f);
        sparks.Drag = 2.3f;
        sparks.GravityModifier = 0.22f;
        sparks.EmissionShape = EmissionShape.Sphere(6f);
        sparks.ColorOverLifetime = Fading(Color.White, colour, 0.25f);
        sparks.BlendMode = ParticleBlendMode.Additive;
        sparks.ParticleShape = ParticleShape.Spark;
        sparks.SparkStretch = 0.1f;

        var twinkles = Layer(shell, "Twinkles", Cycled(at + 0.15f, 16));
        twinkles.StartLifetime = new FloatRange(0.8f, 1.3f);
        twinkles.StartSpeed = new FloatRange(1.2f, 3.4f);
        twinkles.StartSize = new FloatRange(0.1f, 0.16f);
        twinkles.Drag = 1.6f;
        twinkles.GravityModifier = 0.3f;
        twinkles.EmissionShape = EmissionShape.Sphere(10f);
        twinkles.ColorOverLifetime = Fading(colour, Color.White, 0.6f);
        twinkles.BlendMode = ParticleBlendMode.Additive;
    }

    private static ParticleSystem Layer(SceneObject shell, string name, ParticleSystem system) =>
        new SceneObject(name, shell).AddComponent(system);

    /// <summary>Bright at birth, through <paramref name="middle"/>, to nothing.</summary>
    private static ColorGradient Fading(Color birth, Color middle, float middleAt) =>
        new(new GradientKey(0f, birth), new GradientKey(middleAt, middle), new GradientKey(1f, middle.WithAlpha(0f)));

    private static ParticleSystem Cycled(float at, int count) => new()
    {
        Loop = true,
        Duration = Cycle,
        EmissionRate = 0f,
        Bursts = [new ParticleBurst(at, count)],
        MaxParticles = count,
    };
}
