namespace Trapline.Content.Sounds.Synth;

/// <summary>
/// Reads a curve sample by sample, evaluating it exactly only every <see cref="Interval"/> samples and ramping
/// linearly between: envelopes and glides change slowly, and their exponentials are the costly part of a layer.
/// </summary>
public struct ControlRate<T>(T curve) where T : struct, ICurve
{
    public const int Interval = 16;

    private int sample;
    private float value;
    private float step;

    public float Next()
    {
        if (sample % Interval == 0)
        {
            float t = sample * Track.Dt;
            value = curve.At(t);
            step = (curve.At(t + Interval * Track.Dt) - value) / Interval;
        }
        else
        {
            value += step;
        }
        sample++;
        return value;
    }
}
