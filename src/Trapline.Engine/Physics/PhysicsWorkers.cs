using JitterThreads = Jitter2.Parallelization.ThreadPool;

namespace Trapline.Engine.Physics;

/// <summary>
/// The physics library's worker threads. They are one pool for the whole process, whatever the number of worlds,
/// so they are set up once here. Workers spin for the whole of a shared step, serial parts included, so the pool is
/// kept small: beyond three threads a heap of 60 ragdolls stepped no faster and burned a core more per thread.
/// </summary>
internal static class PhysicsWorkers
{
    public const int Threads = 3;

    private static readonly Lazy<bool> started = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Sets the pool up on the first call and says whether steps can be shared (not on a machine with a core or two).
    /// Call it before any world steps: resizing the pool waits for its old workers to leave, and every step on one
    /// thread pauses the workers, so a resize while another world steps can wait for ever.
    /// </summary>
    public static bool Prepare() => started.Value;

    private static bool Start()
    {
        int threads = Math.Min(Threads, JitterThreads.ThreadCountSuggestion);
        if (threads < 2) return false;
        JitterThreads.Instance.ChangeThreadCount(threads);
        return true;
    }
}
