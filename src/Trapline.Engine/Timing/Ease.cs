namespace Trapline.Engine.Timing;

public enum Ease
{
    Linear,
    EaseInCubic,
    EaseInQuart,
    EaseOutQuart,
    EaseInExpo,
    EaseOutExpo,
    EaseOutBounce,
}

/// <summary>The easing curves: share of the way covered at elapsed fraction t.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.EaseInCubic => t * t * t,
        Ease.EaseInQuart => t * t * t * t,
        Ease.EaseOutQuart => 1f - MathF.Pow(1f - t, 4f),
        Ease.EaseInExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
        // Deliberately not snapped to 1 at the end: the game's counters stop at 1 - 2^-10 of the way and rely on it.
        Ease.EaseOutExpo => 1f - MathF.Pow(2f, -10f * t),
        Ease.EaseOutBounce => OutBounce(t),
        _ => t,
    };

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
