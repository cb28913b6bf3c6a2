using Trapline.Engine.Audio;

namespace Trapline.Content.Sounds.Synth;

/// <summary>
/// A mono mixing buffer at 44.1 kHz that layers are added into. A looping track wraps what runs past its end
/// round to its start, so the loop point is seamless. <see cref="Finish"/> levels the peak to about -1 dBFS.
/// </summary>
public sealed partial class Track
{
    public const int SampleRate = 44100;
    public const float Dt = 1f / SampleRate;

    /// <summary>-1 dBFS.</summary>
    public const float PeakLevel = 0.8913f;

    private const float EdgeFadeSeconds = 0.004f;

    private readonly float[] samples;

    public Track(float seconds, bool loops = false)
    {
        samples = new float[Frames(seconds)];
        Loops = loops;
    }

    public int Length => samples.Length;

    public float Seconds => samples.Length / (float)SampleRate;

    public bool Loops { get; }

    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Mixes <paramref name="value"/> in at <paramref name="index"/>: wrapped on a loop, dropped past the end otherwise.</summary>
    private void Add(int index, float value)
    {
        if (index >= samples.Length)
        {
            if (!Loops) return;
            index %= samples.Length;
        }
        if (index >= 0) samples[index] += value;
    }

    /// <summary>
    /// Samples from <paramref name="start"/> seconds for <paramref name="length"/> seconds or until
    /// <paramref name="envelope"/> falls silent, clipped to the track unless it loops.
    /// </summary>
    private (int First, int Count) Span(float start, float length, Envelope envelope)
    {
        int first = Math.Max(0, Frames(start));
        int count = Frames(MathF.Min(length, envelope.End));
        if (!Loops) count = Math.Min(count, samples.Length - first);
        return (first, Math.Max(0, count));
    }

    /// <summary>Mixes <paramref name="source"/> in, starting <paramref name="at"/> seconds into this track.</summary>
    public Track Mix(Track source, float at)
    {
        int first = Frames(at);
        for (int i = 0; i < source.samples.Length; i++) Add(first + i, source.samples[i]);
        return this;
    }

    /// <summary>Levels the peak to <see cref="PeakLevel"/>, fades one-shot edges against clicks, and wraps it as a clip.</summary>
    public AudioClip Finish(string name)
    {
        if (!Loops)
        {
            int fade = Math.Min(Frames(EdgeFadeSeconds), samples.Length / 2);
            for (int i = 0; i < fade; i++)
            {
                float g = i / (float)fade;
                samples[^(i + 1)] *= g;
            }
        }
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak > 0f)
        {
            float gain = PeakLevel / peak;
            for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        }
        return new AudioClip(name, samples, SampleRate);
    }
}
