namespace Trapline.Content.Sounds.Synth;

/// <summary>
/// Loudness over a layer's life: a linear attack to 1, an exponential fall with time constant
/// <see cref="Decay"/> towards <see cref="Sustain"/>, and from <see cref="Hold"/> on (the note's end) an
/// exponential release.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain = 0f, float Hold = float.PositiveInfinity, float Release = 0.05f) : ICurve
{
    // -60 dB under the layer's own peak: inaudible in the mix, so its rendering stops there.
    private const float Silence = 1e-3f;

    /// <summary>A struck sound: quick attack, then it dies away.</summary>
    public static Envelope Strike(float decay, float attack = 0.002f) => new(attack, decay);

    /// <summary>A held note of <paramref name="length"/> seconds that releases afterwards.</summary>
    public static Envelope Note(float length, float attack = 0.01f, float decay = 0.2f, float sustain = 0.6f, float release = 0.08f) =>
        new(attack, decay, sustain, length, release);

    /// <summary>Seconds after which the envelope stays below -60 dB (infinite for an endless sustain).</summary>
    public float End =>
        Hold < float.PositiveInfinity ? Hold + Release * MathF.Log(MathF.Max(Level(Hold), Silence) / Silence)
        : Sustain > 0f ? float.PositiveInfinity
        : Attack + Decay * MathF.Log(1f / Silence);

    public float At(float t)
    {
        if (t < 0f) return 0f;
        if (t > Hold) return Level(Hold) * MathF.Exp(-(t - Hold) / Release);
        return Level(t);
    }

    private float Level(float t) =>
        t < Attack ? t / Attack : Sustain + (1f - Sustain) * MathF.Exp(-(t - Attack) / Decay);
}
