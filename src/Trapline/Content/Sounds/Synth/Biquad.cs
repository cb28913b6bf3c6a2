/*
 * Filters the noise of Track's layers one sample at a time. Tune must run before Process, because
 * the initial zero coefficients give silence. Retuning keeps the sample history, so a sweep
 * carries on without a restart.
 */
namespace Trapline.Content.Sounds.Synth;

/// <summary>A second-order filter after the audio-EQ cookbook; <see cref="Tune"/> may be called as often as a sweep needs.</summary>
public struct Biquad(FilterKind kind)
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public void Tune(float cutoff, float q)
    {
        // The clamp keeps the cutoff between 10 Hz and 19845 Hz, below half the sample rate.
        float w = MathF.Tau * Math.Clamp(cutoff, 10f, Track.SampleRate * 0.45f) / Track.SampleRate;
        float cos = MathF.Cos(w);
        float alpha = MathF.Sin(w) / (2f * q);
        float n0, n1, n2;
        switch (kind)
        {
            case FilterKind.LowPass:
                n0 = (1f - cos) / 2f; n1 = 1f - cos; n2 = n0;
                break;
            case FilterKind.HighPass:
                n0 = (1f + cos) / 2f; n1 = -(1f + cos); n2 = n0;
                break;
            // Band-pass has unit gain at its centre, so a higher q narrows the band without
            // raising its peak.
            default:
                n0 = alpha; n1 = 0f; n2 = -alpha;
                break;
        }
        float d0 = 1f + alpha;
        b0 = n0 / d0; b1 = n1 / d0; b2 = n2 / d0;
        a1 = -2f * cos / d0; a2 = (1f - alpha) / d0;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}
