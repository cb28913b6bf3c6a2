/*
 * Builds impact sounds, several of them as a wind-up followed by a hit. The layers of one hit
 * repeat the same start time as a literal, so they must be moved together, and the wind-up runs
 * slightly past that moment to leave no gap.
 */
using Trapline.Content.Sounds.Synth;

namespace Trapline.Content.Sounds;

public static partial class SoundRecipes
{
    private static Track MakeAxe() => new Track(0.9f)
        .Whoosh(0f, 0.18f, 600f, 2400f, 0.6f)
        .Clang(0.14f, 520f, 0.16f)
        .Thud(0.14f, 90f, 0.05f, 0.5f);

    private static Track MakeHammer() => new Track(1.1f)
        .Whoosh(0f, 0.2f, 400f, 1600f, 0.5f)
        .Clang(0.16f, 210f, 0.24f)
        .Thud(0.16f, 60f, 0.09f, 0.9f);

    /// <summary>
    /// There is no wind-up here: the blow lands at once and the metal follows 2 ms later.
    /// </summary>
    private static Track MakeClapSlam() => new Track(0.6f)
        .Thud(0f, 70f, 0.06f)
        .Noise(0f, 0.15f, Envelope.Strike(0.03f, 0.0005f), 0.8f, FilterKind.HighPass, Glide.Fixed(1200f), seed: 21)
        .Clang(0.002f, 340f, 0.09f, 0.6f);

    /// <summary>
    /// The noise swells for 0.25 s as its narrow band falls, leading into the hit at 0.3 s.
    /// </summary>
    private static Track MakeGoilantion() => new Track(1.1f)
        .Noise(0f, 0.32f, new Envelope(0.25f, 0.05f), 0.45f, FilterKind.BandPass, new Glide(3200f, 900f, 0.3f), 3f, 23)
        .Thud(0.3f, 55f, 0.1f)
        .Clang(0.3f, 180f, 0.12f, 0.7f);

    /// <summary>
    /// Both hums share one glide time, so the saw stays an octave above the triangle, apart from
    /// the triangle's 3% vibrato.
    /// </summary>
    private static Track MakeMagnetEnvil() => new Track(1.4f)
        .Tone(0f, 0.5f, new Glide(60f, 130f, 0.3f), new Envelope(0.35f, 0.05f), 0.35f, Waveform.Triangle, 0.03f, 9f)
        .Tone(0f, 0.5f, new Glide(120f, 260f, 0.3f), new Envelope(0.35f, 0.05f), 0.15f, Waveform.Saw)
        .Thud(0.42f, 45f, 0.12f)
        .Clang(0.42f, 150f, 0.22f, 0.9f);

    private static Track MakeHandPunch() => new Track(0.5f)
        .Whoosh(0f, 0.1f, 500f, 1800f, 0.5f)
        .Thud(0.07f, 55f, 0.07f)
        .Noise(0.07f, 0.06f, Envelope.Strike(0.012f, 0.0005f), 0.5f, FilterKind.BandPass, Glide.Fixed(1500f), 0.9f, 27);

    // A hollow wooden body knocked over, then a few knocks as it rolls.
    private static Track MakeBarrel()
    {
        var t = new Track(1.1f)
            .Noise(0f, 0.3f, Envelope.Strike(0.06f, 0.001f), 0.8f, FilterKind.BandPass, Glide.Fixed(320f), 5f, 29)
            .Thud(0f, 95f, 0.08f);
        // Counting from 1 keeps 0.5 / i finite; the knock gains fall from 0.65 to 0.4 and finally
        // 0.25, at 0.13 s spacing.
        for (int i = 1; i <= 5; i++)
            t.Noise(i * 0.13f, 0.15f, Envelope.Strike(0.03f, 0.001f), 0.5f / i + 0.15f, FilterKind.BandPass, Glide.Fixed(300f + 25f * i), 6f, 29u + (uint)i);
        return t;
    }
}
