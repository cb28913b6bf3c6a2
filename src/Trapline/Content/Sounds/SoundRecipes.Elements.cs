/*
 * Builds fire, electricity and water by layering steady or swelling noise with tones and random
 * pops. Randomness comes from fixed seeds, so a recipe gives the same samples on every run, and
 * changing a seed changes the sound's detail but not its overall shape.
 */
using Trapline.Content.Sounds.Synth;

namespace Trapline.Content.Sounds;

public static partial class SoundRecipes
{
    // A roar that swells, holds and fades, with a hiss on top and the crackle of burning.
    private static Track MakeFlameGun() => new Track(1.8f)
        .Noise(0f, 1.8f, Envelope.Note(1.35f, 0.08f, 0.5f, 0.75f, 0.12f), 1f, FilterKind.LowPass, new Glide(1600f, 700f, 0.4f), seed: 51)
        .Noise(0f, 1.8f, Envelope.Note(1.3f, 0.05f, 0.3f, 0.5f, 0.1f), 0.25f, FilterKind.BandPass, Glide.Fixed(3500f), 1f, 52)
        .Crackle(0.03f, 1.6f, 70f, Envelope.Note(1.3f, 0.05f, 0.5f, 0.8f, 0.12f), 1.2f, 2800f, 53)
        .Tone(0f, 1.8f, new Glide(55f, 75f, 0.3f), Envelope.Note(1.3f, 0.1f, 0.5f, 0.8f, 0.12f), 0.25f);

    // Mains-like hum with harmonics, a wobble, and sparks.
    private static Track MakeShockyTower() => new Track(1.4f)
        .Tone(0f, 1.4f, Glide.Fixed(110f), Envelope.Note(1.05f, 0.01f, 0.4f, 0.6f, 0.08f), 0.35f, Waveform.Saw, 0.02f, 11f)
        .Tone(0f, 1.4f, Glide.Fixed(220.7f), Envelope.Note(1.05f, 0.01f, 0.4f, 0.5f, 0.08f), 0.15f, Waveform.Square, 0.02f, 13f)
        .Crackle(0f, 1.2f, 140f, Envelope.Note(1f, 0.01f, 0.5f, 0.7f, 0.08f), 0.7f, 3000f, 55)
        .Noise(0f, 0.12f, Envelope.Strike(0.03f, 0.001f), 0.4f, FilterKind.HighPass, Glide.Fixed(4000f), seed: 56);

    // A wash of water and a few bubbles.
    private static Track MakeHydroPush()
    {
        // The two washes slide in opposite directions: the band falls from 3000 towards 1300 Hz
        // while the low-pass opens from 600 towards 1500 Hz.
        var t = new Track(1.4f)
            .Noise(0f, 1.3f, new Envelope(0.03f, 0.28f), 0.8f, FilterKind.BandPass, new Glide(3000f, 1300f, 0.3f), 0.6f, 61)
            .Noise(0f, 1.3f, new Envelope(0.06f, 0.35f), 0.7f, FilterKind.LowPass, new Glide(600f, 1500f, 0.4f), seed: 62);
        // Two draws are used per bubble, time first and then pitch, so adding or reordering draws
        // changes the bubbles that follow.
        var dice = new NoiseSource(63);
        for (int i = 0; i < 7; i++)
        {
            float at = 0.08f + 0.6f * dice.NextUnit();
            float pitch = 350f + 500f * dice.NextUnit();
            // Bubbles start between 0.08 and 0.68 s and rise towards three times their pitch, so
            // the last ends by 0.76 s.
            t.Tone(at, 0.08f, new Glide(pitch, pitch * 3f, 0.03f), Envelope.Strike(0.025f, 0.002f), 0.18f);
        }
        return t;
    }
}
