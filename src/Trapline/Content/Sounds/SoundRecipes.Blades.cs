/*
 * Builds the sounds of swung, sliding, spinning and rolling parts by chaining layers onto a new
 * Track, where each call adds into the same buffer and returns the track. Layers are clipped at
 * the track's end, so a later start or a longer ring may also need a longer track.
 */
using Trapline.Content.Sounds.Synth;

namespace Trapline.Content.Sounds;

public static partial class SoundRecipes
{
    /// <summary>
    /// The swell peaks at 0.2 s (0.4 of the length), when the band has climbed from 450 Hz to about
    /// 1630 Hz.
    /// </summary>
    private static Track MakeSwoosh() => new Track(0.55f).Whoosh(0f, 0.5f, 450f, 2600f);

    private static Track MakeSwingBlade() => new Track(0.9f)
        .Whoosh(0f, 0.45f, 500f, 2200f, 0.8f)
        .Shing(0.02f, 0.12f, 1900f, 0.5f);

    private static Track MakeSpikeBall() => new Track(1f)
        .Whoosh(0f, 0.5f, 350f, 1600f, 0.9f)
        .Clang(0.45f, 700f, 0.1f, 0.5f);

    private static Track MakeGroundBlade() => new Track(0.3f).Shing(0f, 0.06f, 1700f);

    private static Track MakeSpikeGround() => new Track(0.7f)
        .Shing(0f, 0.1f, 1250f)
        .Thud(0f, 80f, 0.04f, 0.6f);

    /// <summary>
    /// Tremolo depth 0.6 swings the noise between full and 0.4 of its loudness, 22 times a second.
    /// </summary>
    private static Track MakeFan() => new Track(1.6f)
        .Noise(0f, 1.6f, Envelope.Note(1.3f, 0.35f, 0.3f, 0.8f, 0.08f), 0.8f, FilterKind.BandPass, new Glide(350f, 900f, 0.5f), 1.8f, 31, 22f, 0.6f)
        .Tone(0f, 1.6f, new Glide(50f, 95f, 0.45f), Envelope.Note(1.3f, 0.3f, 0.3f, 0.7f, 0.08f), 0.4f, Waveform.Triangle);

    private static Track MakeFourblade() => new Track(1.2f)
        .Noise(0f, 1.2f, Envelope.Note(0.9f, 0.08f, 0.3f, 0.7f, 0.07f), 0.7f, FilterKind.BandPass, Glide.Fixed(1500f), 2f, 33, 16f, 0.8f)
        .Shing(0.05f, 0.12f, 2100f, 0.6f);

    // Heavy rolling parts: a pulsing low rumble under a slow whoosh.
    private static Track MakeHalfWheel() => new Track(1.3f)
        .Noise(0f, 1.3f, Envelope.Note(0.95f, 0.1f, 0.3f, 0.7f, 0.08f), 0.9f, FilterKind.LowPass, Glide.Fixed(260f), seed: 35, tremoloRate: 6f, tremoloDepth: 0.7f)
        .Whoosh(0.1f, 0.8f, 300f, 1200f, 0.5f);

    /// <summary>
    /// The crackle averages 35 pops a second, so about 38 in its 1.1 s.
    /// </summary>
    private static Track MakeSpikeRoll() => new Track(1.3f)
        .Noise(0f, 1.3f, Envelope.Note(0.95f, 0.1f, 0.3f, 0.7f, 0.08f), 0.8f, FilterKind.LowPass, Glide.Fixed(300f), seed: 37, tremoloRate: 9f, tremoloDepth: 0.6f)
        .Crackle(0f, 1.1f, 35f, Envelope.Note(0.9f, 0.05f, 0.4f, 0.7f, 0.08f), 0.8f, 2400f, 37);
}
