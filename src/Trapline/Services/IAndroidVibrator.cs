namespace Trapline.Services;

/// <summary>The phone's vibrator: impacts become one-shot vibrations through the native plug-in; other kinds do nothing.</summary>
public sealed class IAndroidVibrator(AndroidVibrationPlugin plugin) : IVibrator
{
    // (time in ms, amplitude on the device's 1-255 scale)
    private const int LightTime = 30, LightAmplitude = 160;
    private const int MediumTime = 30, MediumAmplitude = 210;
    private const int HeavyTime = 50, HeavyAmplitude = 255;

    public void Vibrate(UIFeedbackType type)
    {
        switch (type)
        {
            case UIFeedbackType.ImpactLight:
                plugin.Vibrate(LightTime, LightAmplitude);
                break;
            case UIFeedbackType.ImpactMedium:
                plugin.Vibrate(MediumTime, MediumAmplitude);
                break;
            case UIFeedbackType.ImpactHeavy:
                plugin.Vibrate(HeavyTime, HeavyAmplitude);
                break;
        }
    }
}
