using Trapline.Engine.Services;

namespace Trapline.Services;

/// <summary>
/// Forwards feedback requests to the current vibrator; vibration is on exactly when there is one. One per game,
/// reached through the game's host, so a vibrator switched on in one game never buzzes for another. A plug-in
/// that fails (no instance, a call that throws) costs one log line and vibration for the rest of the run, never
/// the run itself.
/// </summary>
public sealed class HapticFeedback(AndroidVibrationPlugin plugin, DebugLog log)
{
    public IVibrator? vibrator;

    /// <summary>True once the plug-in has failed: vibration stays off until the game is started again.</summary>
    public bool PluginFailed { get; private set; }

    public void Generate()
    {
        if (!PluginFailed) vibrator ??= new IAndroidVibrator(plugin);
    }

    public void SetVibrationOn(bool on)
    {
        if (on) Generate();
        else vibrator = null;
    }

    public void Vibrate(UIFeedbackType type)
    {
        if (vibrator == null) return;
        try
        {
            vibrator.Vibrate(type);
        }
        catch (Exception e)
        {
            PluginFailed = true;
            vibrator = null;
            log.Warning($"The vibration plug-in failed ({e.GetType().Name}: {e.Message}); vibration is off until the game is started again.");
        }
    }
}
