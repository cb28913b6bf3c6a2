namespace Trapline.Content.Sounds.Synth;

/// <summary>
/// The layers a recipe stacks: tones, inharmonic partials, FM, filtered noise and crackle. Each renders at most
/// <c>length</c> seconds and stops early once its envelope has fallen below hearing.
/// </summary>
public sealed partial class Track
{
    // Filter sweeps retune this often (in samples): smooth to the ear, cheap to compute.
    private const int RetuneInterval = 32;

    /// <summary>One oscillator whose pitch follows <paramref name="frequency"/>, shaped by <paramref name="envelope"/>.</summary>
    public Track Tone(float start, float length, Glide frequency, Envelope envelope, float gain,
        Waveform wave = Waveform.Sine, float vibratoDepth = 0f, float vibratoRate = 5f)
    {
        var (first, count) = Span(start, length, envelope);
        var pitch = new ControlRate<Glide>(frequency);
        var level = new ControlRate<Envelope>(envelope);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float f = pitch.Next();
            if (vibratoDepth > 0f) f *= 1f + vibratoDepth * Oscillator.Sine(vibratoRate * i * (double)Dt);
            phase += f * Dt;
            Add(first + i, Oscillator.Sample(wave, phase) * level.Next() * gain);
        }
        return this;
    }

    /// <summary>Struck-metal partials: each (ratio to <paramref name="fundamental"/>, gain, decay) rings on its own.</summary>
    public Track Partials(float start, float length, float fundamental, params ReadOnlySpan<(float Ratio, float Gain, float Decay)> partials)
    {
        foreach (var (ratio, gain, decay) in partials)
            Tone(start, length, Glide.Fixed(fundamental * ratio), Envelope.Strike(decay), gain);
        return this;
    }

    /// <summary>Two-operator FM: a sine carrier whose phase a modulator at <paramref name="ratio"/> × carrier bends by <paramref name="index"/> radians.</summary>
    public Track Fm(float start, float length, float carrier, float ratio, Glide index, Envelope envelope, float gain)
    {
        var (first, count) = Span(start, length, envelope);
        var depth = new ControlRate<Glide>(index);
        var level = new ControlRate<Envelope>(envelope);
        double modulator = carrier * ratio;
        for (int i = 0; i < count; i++)
        {
            double t = i * (double)Dt;
            double bend = depth.Next() * Oscillator.Sine(modulator * t) / Math.Tau;
            Add(first + i, Oscillator.Sine(carrier * t + bend) * level.Next() * gain);
        }
        return this;
    }

    /// <summary>
    /// Filtered white noise; the cut-off (or band centre) follows <paramref name="cutoff"/>. A tremolo pulses the
    /// loudness <paramref name="tremoloRate"/> times a second (fan blades, rolling wheels).
    /// </summary>
    public Track Noise(float start, float length, Envelope envelope, float gain, FilterKind kind, Glide cutoff, float q = 0.707f,
        uint seed = 1, float tremoloRate = 0f, float tremoloDepth = 0f)
    {
        var (first, count) = Span(start, length, envelope);
        var noise = new NoiseSource(seed);
        var filter = new Biquad(kind);
        var level = new ControlRate<Envelope>(envelope);
        for (int i = 0; i < count; i++)
        {
            if (i % RetuneInterval == 0) filter.Tune(cutoff.At(i * Dt), q);
            float tremolo = tremoloDepth > 0f ? 1f - tremoloDepth * (0.5f + 0.5f * Oscillator.Sine(tremoloRate * i * (double)Dt)) : 1f;
            Add(first + i, filter.Process(noise.Next()) * level.Next() * gain * tremolo);
        }
        return this;
    }

    /// <summary>
    /// Random pops, about <paramref name="perSecond"/> of them a second, each a few milliseconds of band-passed noise:
    /// the crackle of fire and sparks.
    /// </summary>
    public Track Crackle(float start, float length, float perSecond, Envelope envelope, float gain, float centre, uint seed = 1)
    {
        const float popDecay = 0.0015f;
        var (first, count) = Span(start, length, envelope);
        var noise = new NoiseSource(seed);
        var filter = new Biquad(FilterKind.BandPass);
        filter.Tune(centre, 1.2f);
        var level = new ControlRate<Envelope>(envelope);
        float chance = perSecond * Dt;
        float pop = 0f;
        float popFall = MathF.Exp(-Dt / popDecay);
        for (int i = 0; i < count; i++)
        {
            if (noise.NextUnit() < chance) pop = 0.4f + 0.6f * noise.NextUnit();
            pop *= popFall;
            Add(first + i, filter.Process(noise.Next() * pop) * level.Next() * gain);
        }
        return this;
    }
}
