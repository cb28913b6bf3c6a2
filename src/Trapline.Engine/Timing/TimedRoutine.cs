using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Timing;

/// <summary>
/// A routine of steps separated by waits, hosted by a component. Its first step runs when it is started;
/// a wait resumes on the first frame after its time has passed; it ends when stopped or when its host's node is removed.
/// </summary>
public sealed class TimedRoutine
{
    private readonly IEnumerator<Wait> steps;
    private double remaining;
    private long yieldedFrame;

    internal TimedRoutine(Component host, IEnumerator<Wait> steps)
    {
        Host = host;
        this.steps = steps;
    }

    public Component Host { get; }

    public bool IsDone { get; private set; }

    internal void Stop() => IsDone = true;

    /// <summary>Runs steps until the next wait; false once the routine has ended.</summary>
    internal bool Advance(long frame)
    {
        if (IsDone) return false;
        if (Host.Node.IsRemoved)
        {
            IsDone = true;
            return false;
        }
        if (!steps.MoveNext())
        {
            IsDone = true;
            return false;
        }
        var wait = steps.Current;
        remaining = wait.OneFrame ? 0 : wait.Seconds;
        yieldedFrame = frame;
        return true;
    }

    /// <summary>Counts this frame's time off the wait and resumes when it has run out.</summary>
    internal void Tick(double delta, long frame)
    {
        if (IsDone || frame == yieldedFrame) return;
        if (Host.Node.IsRemoved)
        {
            IsDone = true;
            return;
        }
        remaining -= delta;
        // Single-precision frame times summed to a round number land a hair short; do not lose a frame to that.
        if (remaining <= 1e-5) Advance(frame);
    }
}
