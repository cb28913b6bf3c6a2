using Trapline.Engine.SceneGraph;

namespace Trapline.Screens;

/// <summary>
/// Two small notices near the bottom of the screen that never block a press: one held up for as long as progress
/// cannot be saved, and one shown for a moment when a video button finds no rewarded ad ready.
/// </summary>
public sealed class StatusNotices : Component
{
    public const string SaveFailingText = "Progress is not being saved";
    public const string NoVideoText = "No video right now, try again soon";

    /// <summary>How long the no-video notice stays up after a press, in real seconds.</summary>
    public const float NoVideoSeconds = 2.5f;

    public SceneObject saveFailingNotice = null!;
    public SceneObject noVideoNotice = null!;

    private float noVideoLeft;

    /// <summary>Shows the no-video notice, or keeps it up a while longer.</summary>
    public void ShowNoVideo()
    {
        noVideoLeft = NoVideoSeconds;
        noVideoNotice.SetActive(true);
    }

    protected override void OnCreate() => Host.Services.Add(this);

    protected override void OnFrame()
    {
        bool failing = Host.Settings.SavesFailing;
        if (saveFailingNotice.ActiveSelf != failing) saveFailingNotice.SetActive(failing);

        if (noVideoLeft <= 0f) return;
        noVideoLeft -= Host.Time.UnscaledDeltaTime;
        if (noVideoLeft <= 0f) noVideoNotice.SetActive(false);
    }
}
