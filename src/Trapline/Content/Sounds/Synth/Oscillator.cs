namespace Trapline.Content.Sounds.Synth;

/// <summary>Band-unlimited waveforms of a phase in cycles; the recipes soften the bright ones with filters.</summary>
public static class Oscillator
{
    private const int TableSize = 4096;

    // One cycle of sine plus a guard entry, read with linear interpolation (error about 3e-7).
    private static readonly float[] SineTable = Enumerable.Range(0, TableSize + 1).Select(i => (float)Math.Sin(Math.Tau * i / TableSize)).ToArray();

    public static float Sine(double phase)
    {
        double p = (phase - Math.Floor(phase)) * TableSize;
        int i = (int)p;
        float frac = (float)(p - i);
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * frac;
    }

    public static float Sample(Waveform wave, double phase)
    {
        if (wave == Waveform.Sine) return Sine(phase);
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Saw => (float)(2 * p - 1),
            _ => p < 0.5 ? 1f : -1f,
        };
    }

    /// <summary>Frequency in hertz of MIDI note <paramref name="note"/> (69 is A4, 440 Hz).</summary>
    public static float NoteFrequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
