using Trapline.Content.Sounds.Synth;

namespace Trapline.Content.Sounds;

/// <summary>The pitched and drum voices shared by the jingles and the music, as layers on a <see cref="Track"/>.</summary>
public static class Instruments
{
    /// <summary>A soft, round note: a triangle with a sine an octave up, optionally drooping in pitch (a sad ending).</summary>
    public static Track Bell(this Track t, float start, int note, float length, float gain, float droop = 1f)
    {
        float f = Oscillator.NoteFrequency(note);
        var envelope = Envelope.Note(length, 0.008f, 0.15f, 0.55f, 0.13f);
        return t
            .Tone(start, length + 1f, new Glide(f, f * droop, 0.3f), envelope, gain, Waveform.Triangle, 0.004f, 5.5f)
            .Tone(start, length + 1f, new Glide(2 * f, 2 * f * droop, 0.3f), envelope, gain * 0.25f);
    }

    /// <summary>A plucked bass note.</summary>
    public static Track Pluck(this Track t, float start, int note, float length, float gain)
    {
        float f = Oscillator.NoteFrequency(note);
        return t
            .Tone(start, length + 0.4f, Glide.Fixed(f), Envelope.Note(length, 0.004f, 0.1f, 0.35f, 0.06f), gain, Waveform.Triangle)
            .Tone(start, length + 0.4f, Glide.Fixed(f), Envelope.Note(length, 0.004f, 0.05f, 0f, 0.05f), gain * 0.3f, Waveform.Square);
    }

    /// <summary>A held chord tone under the tune.</summary>
    public static Track Pad(this Track t, float start, int note, float length, float gain) =>
        t.Tone(start, length + 1f, Glide.Fixed(Oscillator.NoteFrequency(note)), Envelope.Note(length, 0.25f, 0.8f, 0.7f, 0.25f), gain, vibratoDepth: 0.003f, vibratoRate: 4f);

    public static Track Kick(this Track t, float start, float gain) =>
        t.Tone(start, 0.5f, new Glide(150f, 48f, 0.03f), Envelope.Strike(0.11f), gain);

    public static Track Clap(this Track t, float start, float gain, uint seed) => t
        .Noise(start, 0.3f, Envelope.Strike(0.06f, 0.001f), gain, FilterKind.BandPass, Glide.Fixed(1800f), 0.8f, seed)
        .Noise(start, 0.15f, Envelope.Strike(0.03f, 0.001f), gain * 0.5f, FilterKind.HighPass, Glide.Fixed(4000f), seed: seed + 1);

    public static Track Hat(this Track t, float start, float gain, uint seed) =>
        t.Noise(start, 0.08f, Envelope.Strike(0.015f, 0.0005f), gain, FilterKind.HighPass, Glide.Fixed(7000f), seed: seed);
}
