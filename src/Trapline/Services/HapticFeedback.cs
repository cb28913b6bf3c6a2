namespace Trapline.Services;

/// <summary>Forwards feedback requests to the current vibrator; vibration is on exactly when there is one.</summary>
public static class HapticFeedback
{
    public static IVibrator? vibrator;

    public static void Generate() => vibrator ??= new IAndroidVibrator();

    public static void SetVibrationOn(bool on)
    {
        if (on) Generate();
        else vibrator = null;
    }

    public static void Vibrate(UIFeedbackType type) => vibrator?.Vibrate(type);

    /// <summary>Back to no vibrator, as at process start; each new game begins here.</summary>
    internal static void Reset() => vibrator = null;
}
