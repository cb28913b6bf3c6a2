using Trapline.Content.Sounds.Synth;

namespace Trapline.Content.Sounds;

public static partial class SoundRecipes
{
    /// <summary>An explosion: a falling sub-bass thump, a rumbling noise body and a bright crack, all scaled by <paramref name="size"/>.</summary>
    private static Track Boom(this Track t, float start, float size, uint seed)
    {
        float ring = 0.25f + 0.35f * size;
        return t
            .Tone(start, ring * 5f, new Glide(140f - 40f * size, 38f, 0.12f + 0.1f * size), Envelope.Strike(ring * 0.8f), 1f)
            .Noise(start, ring * 6f, Envelope.Strike(ring), 0.9f, FilterKind.LowPass, new Glide(2600f, 220f, 0.18f * size + 0.05f), seed: seed)
            .Noise(start, 0.12f, Envelope.Strike(0.025f, 0.0005f), 0.7f, FilterKind.HighPass, Glide.Fixed(1800f), seed: seed + 1)
            .Crackle(start + 0.05f, ring * 4f, 90f * size, Envelope.Strike(ring * 0.7f), 0.5f, 2200f, seed + 2);
    }

    /// <summary>Struck metal: inharmonic partials of a bar or plate and an FM clang, ringing for about <paramref name="ring"/> seconds.</summary>
    private static Track Clang(this Track t, float start, float fundamental, float ring, float gain = 1f) => t
        .Partials(start, ring * 5f, fundamental,
            (1.00f, 0.50f * gain, ring),
            (2.76f, 0.35f * gain, ring * 0.6f),
            (5.40f, 0.22f * gain, ring * 0.35f),
            (8.93f, 0.12f * gain, ring * 0.2f))
        .Fm(start, ring * 3f, fundamental * 1.5f, 1.41f, new Glide(6f, 0.5f, ring * 0.3f), Envelope.Strike(ring * 0.5f), 0.3f * gain)
        .Noise(start, 0.05f, Envelope.Strike(0.008f, 0.0005f), 0.5f * gain, FilterKind.HighPass, Glide.Fixed(3000f));

    /// <summary>Air pushed aside: band-passed noise that swells and fades while its band slides.</summary>
    private static Track Whoosh(this Track t, float start, float length, float fromHz, float toHz, float gain = 1f, uint seed = 3) => t
        .Noise(start, length, new Envelope(length * 0.4f, length * 0.22f), gain, FilterKind.BandPass,
            new Glide(fromHz, toHz, length * 0.5f), 1.4f, seed);

    /// <summary>A dull body blow: a short falling low tone with a puff of muffled noise.</summary>
    private static Track Thud(this Track t, float start, float pitch, float decay, float gain = 1f, uint seed = 5) => t
        .Tone(start, decay * 6f, new Glide(pitch * 2.2f, pitch, decay * 0.5f), Envelope.Strike(decay), gain)
        .Noise(start, decay * 4f, Envelope.Strike(decay * 0.5f, 0.001f), gain * 0.6f, FilterKind.LowPass, Glide.Fixed(900f), seed: seed);

    /// <summary>A blade sliding out: a hiss that climbs and a thin high ring.</summary>
    private static Track Shing(this Track t, float start, float ring, float pitch = 1400f, float gain = 1f) => t
        .Noise(start, ring * 3f, Envelope.Strike(ring * 0.4f, 0.01f), 0.6f * gain, FilterKind.HighPass, new Glide(2500f, 6000f, ring), seed: 11)
        .Partials(start + 0.01f, ring * 4f, pitch,
            (1.00f, 0.30f * gain, ring),
            (1.51f, 0.20f * gain, ring * 0.8f),
            (2.93f, 0.12f * gain, ring * 0.5f));
}
