using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;

namespace Trapline.Screens;

/// <summary>
/// The loading overlay over every screen: always switched on, shown and hidden only through the alpha of its two
/// widgets. Every change of screen fades it in, switches under it, and fades it out.
/// </summary>
public sealed class LoadingOverlay : Component
{
    private const float LoadingFadeSeconds = 1f;

    // Hidden, to presses as well as to a new change of screen, once the screen under it shows plainly: a quarter of
    // the way into its ease-out-expo fade-out (0.2 s) rather than at its end, so the menu of a fresh start, or the
    // screen a change brings up, takes a press as soon as the player can read it.
    internal const float HiddenAlpha = 0.25f;

    public Image loadingScreenBG { get; internal set; } = null!;

    public Text loadingScreenText { get; internal set; } = null!;

    public bool IsHidden => loadingScreenBG.Color.A < HiddenAlpha;

    public void LoadingOnFunc()
    {
        // Coming in, it catches presses from its first faint frame: a second finger must not reach the screen being
        // left (a video whose reward would pay into the next screen, a purchase on the way out).
        loadingScreenBG.SeeThroughAlpha = Graphic.DefaultSeeThroughAlpha;
        Fade(loadingScreenBG, 1f, LoadingFadeSeconds);
        Fade(loadingScreenText, 1f, LoadingFadeSeconds);
    }

    public void LoadingOffFunc()
    {
        loadingScreenBG.SeeThroughAlpha = HiddenAlpha;
        Fade(loadingScreenBG, 0f, LoadingFadeSeconds);
        Fade(loadingScreenText, 0f, LoadingFadeSeconds);
    }

    /// <summary>Fades one widget's alpha to <paramref name="alpha"/>; a fade already running on it is left to run.</summary>
    public static void Fade(Graphic widget, float alpha, float seconds) =>
        Tween.Color(widget, widget.Color.WithAlpha(alpha), seconds).SetEase(Ease.EaseOutExpo);
}
