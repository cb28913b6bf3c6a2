/*
 * Checks when routines run, counted in frames: the expected numbers work out at 60 frames a
 * second. Each test starts an iterator on a Host component, advances the harness and compares what
 * the steps logged. Starting a routine runs it to its first wait inside the call, so a log can
 * have an entry before any further frame passes.
 */
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;

namespace Trapline.Tests.Engine.Timing;

public sealed class RoutineTests
{
    private sealed class Host : Component;

    /// <summary>
    /// Logs the frame number on each side of one wait, so the difference between the two entries is
    /// the wait's length in frames.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<long> log, Component host, float seconds)
    {
        log.Add(host.Time.FrameCount);
        yield return Wait.ForSeconds(seconds);
        log.Add(host.Time.FrameCount);
    }

    [Fact]
    public void FirstStepRunsAtOnce_AndAWaitResumesOnTheFirstFrameAfterIt()
    {
        var h = new EngineHarness(_ => { });
        var host = h.Spawn().AddComponent<Host>();
        h.Frames(1);
        var log = new List<long>();

        host.StartRoutine(Steps(log, host, 1f));
        Assert.Equal([1L], log);

        // Started on frame 1, a one-second wait is still pending on frame 60 and ends on frame 61.
        h.Frames(59);
        Assert.Single(log);
        h.Frames(1);
        Assert.Equal([1L, 61L], log);
    }

    [Fact]
    public void WaitOfZero_StillDefersToTheNextFrame()
    {
        var h = new EngineHarness(_ => { });
        var host = h.Spawn().AddComponent<Host>();
        h.Frames(1);
        var log = new List<long>();

        host.StartRoutine(Steps(log, host, 0f));
        Assert.Single(log);
        h.Frames(1);
        Assert.Equal([1L, 2L], log);
    }

    [Fact]
    public void RoutineEnds_WhenItsHostIsRemovedOrItIsStopped()
    {
        var h = new EngineHarness(_ => { });
        var removed = h.Spawn().AddComponent<Host>();
        var stopped = h.Spawn().AddComponent<Host>();
        var log = new List<long>();
        removed.StartRoutine(Steps(log, removed, 0.5f));
        var routine = stopped.StartRoutine(Steps(log, stopped, 0.5f));

        h.Host.Scenes.Remove(removed.Node);
        stopped.StopRoutine(routine);
        h.Frames(60);

        // Both entries are first steps, logged by StartRoutine itself. The half-second waits would
        // have ended after 30 frames, so a routine still alive would have added a third.
        Assert.Equal(2, log.Count);
        Assert.True(routine.IsDone);
    }

    private static IEnumerator<Wait> Chain(List<int> log, Component host, int n)
    {
        yield return Wait.ForSeconds(0.1f);
        log.Add(n);
        // The next link waits from the frame that starts it, so the links end 6 frames apart:
        // after 6, 12 and 18 frames.
        if (n > 1) host.StartRoutine(Chain(log, host, n - 1));
    }

    [Fact]
    public void RoutineStartedFromARoutine_RunsItsFirstStepAndWaitsItsTurn()
    {
        var h = new EngineHarness(_ => { });
        var host = h.Spawn().AddComponent<Host>();
        var log = new List<int>();

        host.StartRoutine(Chain(log, host, 3));
        h.Frames(6);
        Assert.Equal([3], log);
        h.Frames(6);
        Assert.Equal([3, 2], log);
        h.Frames(6);
        Assert.Equal([3, 2, 1], log);
        Assert.Equal(0, h.Host.Routines.Count);
    }
}
