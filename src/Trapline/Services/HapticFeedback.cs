namespace Trapline.Services;

/// <summary>
/// Forwards feedback requests to the current vibrator; vibration is on exactly when there is one. One per game,
/// reached through the game's host, so a vibrator switched on in one game never buzzes for another.
/// </summary>
public sealed class HapticFeedback(AndroidVibrationPlugin plugin)
{
    public IVibrator? vibrator;

    public void Generate() => vibrator ??= new IAndroidVibrator(plugin);

    public void SetVibrationOn(bool on)
    {
        if (on) Generate();
        else vibrator = null;
    }

    public void Vibrate(UIFeedbackType type) => vibrator?.Vibrate(type);
}
