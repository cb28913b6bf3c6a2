using Trapline.Engine.SceneGraph;

namespace Trapline.Screens;

/// <summary>
/// Two small notices that never block a press: one under the top row of counters, held up for as long as progress
/// cannot be saved, and one shown for a moment over a video button that finds no rewarded ad ready.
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
    private SceneObject? lastPressed;
    private bool placeNoVideo;

    /// <summary>Shows the no-video notice, or keeps it up a while longer.</summary>
    public void ShowNoVideo()
    {
        noVideoLeft = NoVideoSeconds;
        noVideoNotice.SetActive(true);
        placeNoVideo = true;
    }

    protected override void OnCreate()
    {
        Host.Services.Add(this);
        // The notice answers the video button just pressed, so it is shown over that button: anywhere fixed, it lay
        // over some screen's title. The press is only known once its handler has run.
        Host.Input.Pressed += button => lastPressed = button.Node;
    }

    protected override void OnFrame()
    {
        bool failing = Host.Settings.SavesFailing;
        if (saveFailingNotice.ActiveSelf != failing) saveFailingNotice.SetActive(failing);

        if (noVideoLeft <= 0f) return;
        if (placeNoVideo && lastPressed != null)
        {
            var at = lastPressed.WorldPosition;
            noVideoNotice.WorldPosition = new System.Numerics.Vector3(at.X, at.Y, noVideoNotice.WorldPosition.Z);
        }
        placeNoVideo = false;
        noVideoLeft -= Host.Time.UnscaledDeltaTime;
        if (noVideoLeft <= 0f) noVideoNotice.SetActive(false);
    }
}
