/*
 * Start runs a routine's first step at once and lists it only if that step reached a wait; Tick
 * then counts each frame's scaled time off the listed waits. Routines started while Tick runs
 * gather in a second list and join after the loop, so the list being walked never grows. Stopping
 * only marks a routine, and Tick drops the marked ones at its end.
 */
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Timing;

/// <summary>Resumes routines once per frame. Routines started or stopped from inside a running one take effect safely.</summary>
public sealed class RoutineRunner
{
    private readonly GameTime time;
    private readonly List<TimedRoutine> running = [];
    private readonly List<TimedRoutine> started = [];
    private bool ticking;

    internal RoutineRunner(GameTime time) => this.time = time;

    public int Count => running.Count + started.Count;

    public TimedRoutine Start(Component host, IEnumerator<Wait> steps)
    {
        var routine = new TimedRoutine(host, steps);
        if (!routine.Advance(time.FrameCount)) return routine;
        (ticking ? started : running).Add(routine);
        return routine;
    }

    public void Stop(TimedRoutine routine) => routine.Stop();

    public void StopAll(Component host)
    {
        foreach (var r in running) if (r.Host == host) r.Stop();
        foreach (var r in started) if (r.Host == host) r.Stop();
    }

    internal void Tick()
    {
        ticking = true;
        double delta = time.DeltaTime;
        long frame = time.FrameCount;
        for (int i = 0; i < running.Count; i++)
            running[i].Tick(delta, frame);
        ticking = false;

        // Ended routines leave only after the loop, so its index skips none.
        running.RemoveAll(static r => r.IsDone);
        if (started.Count > 0)
        {
            foreach (var r in started) if (!r.IsDone) running.Add(r);
            started.Clear();
        }
    }
}
