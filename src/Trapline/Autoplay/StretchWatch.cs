using Trapline.Crowd;
using Trapline.Engine.SceneGraph;

namespace Trapline.Autoplay;

/// <summary>
/// Foresees when the last survivor of a stretch arrives. Every runner walks its step at a steady pace once its delay
/// is over, so as soon as each survivor has set off the rest of its walk is known from how far it has come.
/// </summary>
internal sealed class StretchWatch
{
    // Far above the rounding of a 2-unit step, far below one frame of walking (about 0.011).
    private const float Moved = 1e-3f;
    private const float Pace = Character.RunStepLength / Character.RunStepSeconds;

    private readonly Dictionary<SceneObject, float> lastFrame = [];
    private readonly Dictionary<SceneObject, (float StartZ, float ArrivedAt)> runners = [];

    /// <summary>
    /// Notes where everyone is, once a frame: a stretch is only seen to have begun after the frame that set the crowd
    /// walking, in which a runner without delay already took its first stride.
    /// </summary>
    public void Remember(SceneObject crowd)
    {
        for (int i = 0; i < crowd.ChildCount; i++)
        {
            var runner = crowd.GetChild(i);
            lastFrame[runner] = runner.WorldPosition.Z;
        }
    }

    public void Begin(SceneObject crowd)
    {
        runners.Clear();
        for (int i = 0; i < crowd.ChildCount; i++)
        {
            var runner = crowd.GetChild(i);
            runners[runner] = (lastFrame.GetValueOrDefault(runner, runner.WorldPosition.Z), float.NaN);
        }
    }

    /// <summary>When the last survivor arrives (at <paramref name="now"/> or later), or null while one has not set off.</summary>
    public float? LastArrival(SceneObject crowd, float now)
    {
        float last = float.NegativeInfinity;
        for (int i = 0; i < crowd.ChildCount; i++)
        {
            var runner = crowd.GetChild(i);
            if (runner.IsRemovalPending || !runners.TryGetValue(runner, out var walk)) continue;
            if (!float.IsNaN(walk.ArrivedAt))
            {
                last = MathF.Max(last, walk.ArrivedAt);
                continue;
            }

            float walked = runner.WorldPosition.Z - walk.StartZ;
            if (walked < Moved) return null;
            float left = Character.RunStepLength - walked;
            if (left < Moved)
            {
                runners[runner] = walk with { ArrivedAt = now };
                left = 0f;
            }
            last = MathF.Max(last, now + left / Pace);
        }
        return float.IsNegativeInfinity(last) ? now : last;
    }
}
