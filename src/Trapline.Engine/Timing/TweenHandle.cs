namespace Trapline.Engine.Timing;

/// <summary>Refers to one tween; set its delay, ease and callbacks fluently right after creating it. Stale handles do nothing.</summary>
public readonly struct TweenHandle
{
    private readonly TweenRunner? runner;
    private readonly int slot;
    private readonly int generation;

    internal TweenHandle(TweenRunner runner, int slot, int generation)
    {
        this.runner = runner;
        this.slot = slot;
        this.generation = generation;
    }

    public bool IsRunning => runner != null && runner.IsCurrent(slot, generation);

    public TweenHandle SetDelay(float seconds)
    {
        if (IsRunning) runner!.Slot(slot).Delay = seconds;
        return this;
    }

    public TweenHandle SetEase(Ease ease)
    {
        if (IsRunning) runner!.Slot(slot).Ease = ease;
        return this;
    }

    public TweenHandle OnStart(Action callback)
    {
        if (IsRunning) runner!.Slot(slot).OnStart = callback;
        return this;
    }

    /// <summary>Called every frame with the tween's current value (a value tween's number, a one-axis tween's coordinate, else the eased share).</summary>
    public TweenHandle OnUpdate(Action<float> callback)
    {
        if (IsRunning) runner!.Slot(slot).OnUpdate = callback;
        return this;
    }

    public TweenHandle OnComplete(Action callback)
    {
        if (IsRunning) runner!.Slot(slot).OnComplete = callback;
        return this;
    }

    public void Cancel()
    {
        if (IsRunning) runner!.Free(slot);
    }
}
