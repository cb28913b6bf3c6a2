using System.Numerics;

namespace Trapline.Desktop;

/// <summary>
/// Vibration shown on the desktop: the world's view jitters, fading out over the shake's length. A phone's buzz of a
/// few tens of milliseconds is felt longer than it lasts, so the shake runs <see cref="LengthPerVibration"/> times
/// the vibration's time: a heavy 50 ms impact shakes for 200 ms. Amplitude 255 moves the view
/// <see cref="MaxOffsetPixels"/> pixels; lighter ones fall off with the square, so a burst of kills (160) nudges
/// it by about five and does not drown the heavy hits.
/// </summary>
public sealed class ScreenShake
{
    public const float MaxOffsetPixels = 14f;
    public const int LengthPerVibration = 4;

    // Two unrelated frequencies, so the jitter wanders instead of tracing a line.
    private const float FrequencyX = 31.7f;
    private const float FrequencyY = 23.3f;

    private float duration;
    private float remaining;
    private float strength;
    private float phase;

    /// <summary>Starts a shake; a weaker one does not cut short a stronger one still running.</summary>
    public void Shake(int milliseconds, int amplitude)
    {
        if (milliseconds <= 0 || amplitude <= 0) return;
        float share = Math.Clamp(amplitude, 1, 255) / 255f;
        float pixels = share * share * MaxOffsetPixels;
        if (pixels < CurrentStrength) return;
        strength = pixels;
        duration = remaining = milliseconds * LengthPerVibration / 1000f;
    }

    /// <summary>The peak offset, in pixels, the shake has at this moment.</summary>
    public float CurrentStrength => remaining > 0f ? strength * remaining / duration : 0f;

    public void Advance(float seconds)
    {
        phase += seconds;
        remaining = MathF.Max(0f, remaining - seconds);
    }

    /// <summary>How far to move the frame now, in window pixels.</summary>
    public Vector2 Offset
    {
        get
        {
            float reach = CurrentStrength;
            if (reach <= 0f) return Vector2.Zero;
            return new Vector2(MathF.Sin(phase * FrequencyX * MathF.Tau), MathF.Cos(phase * FrequencyY * MathF.Tau)) * (reach * 0.7071f);
        }
    }
}
