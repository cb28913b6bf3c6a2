using System.Numerics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;

namespace Trapline.Screens;

/// <summary>
/// Small life for a widget: a counter punches (a quick swell and settle) whenever its text changes, and a popup
/// grows in with a slight overshoot whenever it is shown. It runs on real time, so neither a hit-stop's slow motion
/// nor a paused game drags it, and it only ever touches its own node's scale.
/// </summary>
[RunsWhilePaused]
public sealed class UiPop : Component
{
    /// <summary>How far a punch swells the counter at its peak, and how long it takes.</summary>
    public const float PunchGrowth = 0.45f;

    public const float PunchSeconds = 0.3f;

    /// <summary>The scale a popup starts from, and how long it takes to settle.</summary>
    public const float EnterFrom = 0.55f;

    public const float EnterSeconds = 0.32f;

    // The overshoot of the entrance (the "back" ease's usual constant).
    private const float Overshoot = 1.70158f;

    /// <summary>The text whose changes punch the node; null for a popup.</summary>
    public Text? watched;

    private Vector3 rest = Vector3.One;
    private string? lastValue;
    private float elapsed = float.MaxValue;
    private bool entering;

    protected override void OnCreate()
    {
        rest = Node.LocalScale;
        lastValue = watched?.Value;
    }

    protected override void OnActivated()
    {
        if (watched != null) return;
        entering = true;
        elapsed = 0f;
        Node.LocalScale = rest * EnterFrom;
    }

    protected override void OnFrame()
    {
        if (watched != null && !ReferenceEquals(watched.Value, lastValue))
        {
            bool first = lastValue == null;
            lastValue = watched.Value;
            if (!first)
            {
                entering = false;
                elapsed = 0f;
            }
        }

        float length = entering ? EnterSeconds : PunchSeconds;
        if (elapsed >= length) return;
        elapsed = MathF.Min(elapsed + Time.UnscaledDeltaTime, length);
        float u = elapsed / length;
        Node.LocalScale = rest * (entering ? Enter(u) : Punch(u));
    }

    /// <summary>Swells fast and settles back to 1 by the end.</summary>
    public static float Punch(float u) => 1f + PunchGrowth * MathF.Sin(MathF.PI * u) * (1f - u);

    /// <summary>From <see cref="EnterFrom"/> up past 1 and back to it, ending exactly at 1.</summary>
    public static float Enter(float u)
    {
        float v = u - 1f;
        float back = 1f + (Overshoot + 1f) * v * v * v + Overshoot * v * v;
        return EnterFrom + (1f - EnterFrom) * back;
    }
}
