namespace Trapline.Content.Sounds.Synth;

/// <summary>A value that slides exponentially from <see cref="From"/> to <see cref="To"/> with time constant <see cref="Time"/>.</summary>
public readonly record struct Glide(float From, float To, float Time) : ICurve
{
    public static Glide Fixed(float value) => new(value, value, 1f);

    public float At(float t) => To + (From - To) * MathF.Exp(-t / Time);
}
