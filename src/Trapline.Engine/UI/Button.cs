using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.UI;

/// <summary>Runs its handler when pressed: by the pointer over its rectangle, by name from a test or the command line, or by a key.</summary>
[RunsWhilePaused]
public sealed class Button : Component
{
    public Action? OnClick { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Keys that press this button while it is live (the action button takes Space and Enter).</summary>
    public List<Key> Shortcuts { get; } = [];

    /// <summary>The button the focus ring lands on first when it comes up on this button's screen.</summary>
    public bool PreferredFocus { get; set; }

    /// <summary>Seconds the press animation has left; the host draws a pressed button slightly smaller.</summary>
    [NotCloned] private float pressGlow;

    public float PressGlow => pressGlow;

    /// <summary>Presses the button if it is live and interactable; true when its handler ran.</summary>
    public bool Press()
    {
        if (!Interactable || !IsRunning) return false;
        pressGlow = 0.12f;
        OnClick?.Invoke();
        return true;
    }

    protected override void OnFrame()
    {
        if (pressGlow > 0f) pressGlow = MathF.Max(0f, pressGlow - Time.UnscaledDeltaTime);
    }
}
