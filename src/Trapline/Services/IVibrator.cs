namespace Trapline.Services;

/// <summary>Something that turns a kind of feedback into a vibration.</summary>
public interface IVibrator
{
    void Vibrate(UIFeedbackType type);
}
