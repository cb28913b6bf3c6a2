using System.Collections.Concurrent;

namespace Trapline.Engine.Services;

/// <summary>
/// Work handed in from other threads (an ad network's callbacks, say), run on the game's thread at one fixed
/// point of the frame, right after input. Game code therefore never needs a lock.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public void Post(Action work) => pending.Enqueue(work);

    public int PendingCount => pending.Count;

    internal void Drain()
    {
        // Only what was queued before the drain began runs now; work posted meanwhile waits for the next frame.
        int count = pending.Count;
        for (int i = 0; i < count && pending.TryDequeue(out var work); i++)
            work();
    }
}
