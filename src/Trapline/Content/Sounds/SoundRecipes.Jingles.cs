/*
 * Builds the kill chime and the two end-of-level tunes. The tunes walk arrays of MIDI notes at a
 * fixed step in seconds, so note count and step together decide how much of the track is used.
 */
using Trapline.Content.Sounds.Synth;

namespace Trapline.Content.Sounds;

public static partial class SoundRecipes
{
    // MIDI notes: C5 E5 G5 C6, and a C-minor fall G4 Eb4 D4 C4.
    private static readonly int[] CompletedArpeggio = [72, 76, 79, 84];
    private static readonly int[] FailedFall = [67, 63, 62, 60];

    private const float ArpeggioStep = 0.11f;
    private const float FallStep = 0.24f;

    /// <summary>A kill: a small bell, struck twice a fourth apart.</summary>
    private static Track MakeDia() => new Track(0.55f)
        .Partials(0f, 0.55f, 1568f, (1f, 0.6f, 0.16f), (2f, 0.25f, 0.09f), (3.01f, 0.12f, 0.05f))
        .Partials(0.05f, 0.5f, 2093f, (1f, 0.5f, 0.14f), (2f, 0.2f, 0.08f));

    private static Track MakeLevelCompleted()
    {
        var t = new Track(1.9f);
        for (int i = 0; i < CompletedArpeggio.Length; i++)
            t.Bell(i * ArpeggioStep, CompletedArpeggio[i], 0.14f, 0.45f);
        // The chord waits one step past the last arpeggio note plus 0.05 s: 4 × 0.11 + 0.05 = 0.49
        // s. Adding a note delays it.
        float chord = CompletedArpeggio.Length * ArpeggioStep + 0.05f;
        foreach (int note in CompletedArpeggio)
            t.Bell(chord, note, 0.75f, 0.3f);
        // Note 96 is about 2093 Hz, an octave above the arpeggio's top note.
        return t.Partials(chord, 1.2f, Oscillator.NoteFrequency(96), (1f, 0.12f, 0.3f), (2.01f, 0.06f, 0.2f));
    }

    private static Track MakeLevelFailed()
    {
        var t = new Track(1.9f);
        for (int i = 0; i < FailedFall.Length; i++)
        {
            // Found from the array length, so the special values stay on the final note, here at
            // 0.72 s, if the fall is edited.
            bool last = i == FailedFall.Length - 1;
            t.Bell(i * FallStep, FailedFall[i], last ? 0.6f : 0.2f, 0.5f, last ? 0.97f : 1f);
        }
        return t;
    }
}
