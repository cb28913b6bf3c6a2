using Trapline.Content.Sounds.Synth;
using Trapline.Engine.Audio;

namespace Trapline.Content.Sounds;

/// <summary>
/// The background tune: eight bars at 140 beats a minute over I-vi-IV-V twice, a lead, a plucked bass, a quiet pad
/// and soft drums. Each bar is rendered as two parts with room for their tails (so they can be made in parallel),
/// then mixed into a looping track, so tails past the last bar land in the first and the loop point is seamless.
/// </summary>
public static class MusicRecipe
{
    public const string Name = "bgSound";

    private const float BeatsPerMinute = 140f;
    private const int BeatsPerBar = 4;
    private const float Beat = 60f / BeatsPerMinute;
    private const float BarSeconds = BeatsPerBar * Beat;
    private const float TailSeconds = 2f;

    // Chord of each bar as MIDI notes, root first: C, Am, F, G, twice.
    private static readonly int[][] Chords =
    [
        [60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62],
        [60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62],
    ];

    // The bass's beat in a bar and its interval above the chord root, two octaves down.
    private static readonly (float Beat, int Interval)[] BassFigure = [(0f, 0), (1f, 12), (1.5f, 0), (2f, 7), (3f, 12), (3.5f, 7)];

    // (beat from the start of the tune, length in beats, MIDI note)
    private static readonly (float Beat, float Length, int Note)[] Melody =
    [
        (0, .5f, 76), (.5f, .5f, 79), (1, 1, 84), (2, .5f, 79), (2.5f, .5f, 76), (3, 1, 74),
        (4, .5f, 72), (4.5f, .5f, 76), (5, 1, 81), (6, 1, 79), (7, 1, 76),
        (8, .5f, 77), (8.5f, .5f, 81), (9, 1, 84), (10, .5f, 81), (10.5f, .5f, 79), (11, 1, 77),
        (12, .5f, 74), (12.5f, .5f, 79), (13, 1, 83), (14, .5f, 81), (14.5f, .5f, 79), (15, 1, 74),
        (16, .5f, 76), (16.5f, .5f, 79), (17, .5f, 84), (17.5f, .5f, 86), (18, 1, 88), (19, .5f, 86), (19.5f, .5f, 84),
        (20, 1, 81), (21, .5f, 79), (21.5f, .5f, 76), (22, 1, 72), (23, 1, 76),
        (24, .5f, 77), (24.5f, .5f, 79), (25, 1, 81), (26, .5f, 84), (26.5f, .5f, 81), (27, 1, 79),
        (28, 1, 74), (29, .5f, 79), (29.5f, .5f, 83), (30, 1, 86), (31, .5f, 83), (31.5f, .5f, 79),
    ];

    public static float LoopSeconds => Chords.Length * BarSeconds;

    /// <summary>Independent pieces of work that <see cref="Assemble"/> mixes: a bar's accompaniment and a bar's tune.</summary>
    public static int PartCount => Chords.Length * 2;

    public static AudioClip Make()
    {
        var parts = new Track[PartCount];
        for (int i = 0; i < parts.Length; i++) parts[i] = RenderPart(i);
        return Assemble(parts);
    }

    public static Track RenderPart(int part) => part % 2 == 0 ? RenderAccompaniment(part / 2) : RenderTune(part / 2);

    public static AudioClip Assemble(Track[] parts)
    {
        var loop = new Track(LoopSeconds, loops: true);
        for (int i = 0; i < parts.Length; i++) loop.Mix(parts[i], i / 2 * BarSeconds);
        return loop.Finish(Name);
    }

    private static Track RenderAccompaniment(int bar)
    {
        var t = new Track(BarSeconds + TailSeconds);
        var chord = Chords[bar];
        foreach (int note in chord) t.Pad(0f, note, BarSeconds * 0.9f, 0.05f);
        foreach (var (beat, interval) in BassFigure) t.Pluck(beat * Beat, chord[0] - 24 + interval, Beat * 0.45f, 0.4f);
        for (int beat = 0; beat < BeatsPerBar; beat++)
        {
            uint seed = (uint)(bar * BeatsPerBar + beat);
            if (beat % 2 == 0) t.Kick(beat * Beat, 0.55f);
            else t.Clap(beat * Beat, 0.16f, seed + 100);
            t.Hat((beat + 0.5f) * Beat, 0.07f, seed + 300);
        }
        return t;
    }

    private static Track RenderTune(int bar)
    {
        var t = new Track(BarSeconds + TailSeconds);
        float first = bar * BeatsPerBar;
        foreach (var (beat, length, note) in Melody)
            if (beat >= first && beat < first + BeatsPerBar)
                t.Bell((beat - first) * Beat, note, length * Beat * 0.85f, 0.3f);
        return t;
    }
}
