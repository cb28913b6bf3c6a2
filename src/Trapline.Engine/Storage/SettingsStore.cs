namespace Trapline.Engine.Storage;

/// <summary>
/// The persistent integer key/value store: has, get (0 for a missing key), set. Changes are kept in memory and
/// written by <see cref="Flush(double)"/>, which the host calls at the end of a frame in which something changed,
/// and by <see cref="Flush()"/> on exit. A write that fails is tried again at the next change, or after a wait
/// that doubles with every failure in a row, so a disk that was full for a moment loses nothing once it has room.
/// </summary>
public abstract class SettingsStore
{
    /// <summary>The wait before the first retry of a failed write, in real seconds; it doubles up to <see cref="LongestRetryWait"/>.</summary>
    public const double FirstRetryWait = 1d;

    public const double LongestRetryWait = 30d;

    protected readonly Dictionary<string, int> Values = new(StringComparer.Ordinal);

    private bool changedSinceFailure;
    private double retryWait = FirstRetryWait;
    private double retryAt;

    /// <summary>True when something changed since the last successful write.</summary>
    public bool IsDirty { get; protected set; }

    /// <summary>True while the last write failed, or when this store has stopped writing for good: progress is not being saved.</summary>
    public virtual bool SavesFailing => FailedWrites > 0;

    /// <summary>Writes that failed in a row; 0 after a successful one.</summary>
    public int FailedWrites { get; private set; }

    public IReadOnlyCollection<string> Keys => Values.Keys;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key) => Values.TryGetValue(key, out var value) ? value : 0;

    public void SetInt(string key, int value)
    {
        if (Values.TryGetValue(key, out var old) && old == value) return;
        Values[key] = value;
        IsDirty = true;
        changedSinceFailure = true;
    }

    /// <summary>Writes the values if anything changed, whatever happened to earlier writes (the host calls it on exit).</summary>
    public void Flush() => TryWrite(double.PositiveInfinity);

    /// <summary>
    /// Writes the values if anything changed, unless the last write failed and nothing changed since and its retry
    /// is not yet due. <paramref name="now"/> is real time in seconds.
    /// </summary>
    public void Flush(double now)
    {
        if (!IsDirty) return;
        if (FailedWrites > 0 && !changedSinceFailure && now < retryAt) return;
        TryWrite(now);
    }

    private void TryWrite(double now)
    {
        if (!IsDirty) return;
        changedSinceFailure = false;
        if (Write())
        {
            IsDirty = false;
            FailedWrites = 0;
            retryWait = FirstRetryWait;
            return;
        }
        FailedWrites++;
        if (double.IsFinite(now)) retryAt = now + retryWait;
        retryWait = Math.Min(retryWait * 2d, LongestRetryWait);
    }

    /// <summary>Stores the current values; false when they could not be written (they stay in memory and dirty).</summary>
    protected abstract bool Write();
}
