/*
 * Builds explosions and a gun burst. The three explosions go through Boom, whose size moves pitch,
 * ring and crackle rate together and whose seed also uses the next two values, while the gun burst
 * places its own layers shot by shot.
 */
using Trapline.Content.Sounds.Synth;

namespace Trapline.Content.Sounds;

public static partial class SoundRecipes
{
    private const float MachineGunShotGap = 0.034f;

    private static Track MakeAirbomb() => new Track(1.8f).Boom(0f, 1f, 41);

    private static Track MakeCannon() => new Track(1.6f)
        .Boom(0f, 0.85f, 43)
        .Noise(0f, 0.3f, Envelope.Strike(0.06f, 0.0005f), 0.6f, FilterKind.BandPass, Glide.Fixed(700f), 1.2f, 44);

    private static Track MakeMiniBombs() => new Track(0.9f).Boom(0f, 0.35f, 45);

    // One step of the burst: three quick shots, each a crack with a short punch and the clink of the action.
    private static Track MakeMachineGun()
    {
        var t = new Track(0.26f);
        // Shots start at 0, 0.034 and 0.068 s, so their tails overlap; the last clink ends near
        // 0.156 s, inside the track.
        for (int i = 0; i < 3; i++)
        {
            float at = i * MachineGunShotGap;
            t.Noise(at, 0.06f, Envelope.Strike(0.012f, 0.0003f), 0.9f, FilterKind.HighPass, Glide.Fixed(900f), seed: 47u + (uint)i)
             .Tone(at, 0.08f, new Glide(220f, 70f, 0.015f), Envelope.Strike(0.018f), 0.7f)
             .Partials(at + 0.008f, 0.08f, 2900f + 130f * i, (1f, 0.08f, 0.02f), (1.7f, 0.05f, 0.015f));
        }
        return t;
    }
}
