namespace Trapline.Engine.Storage;

/// <summary>
/// The persistent integer key/value store: has, get (0 for a missing key), set. Changes are kept in memory and
/// written by <see cref="Flush"/>, which the host calls at the end of a frame in which something changed, and on exit.
/// </summary>
public abstract class SettingsStore
{
    protected readonly Dictionary<string, int> Values = new(StringComparer.Ordinal);

    /// <summary>True when something changed since the last successful write.</summary>
    public bool IsDirty { get; protected set; }

    public IReadOnlyCollection<string> Keys => Values.Keys;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key) => Values.TryGetValue(key, out var value) ? value : 0;

    public void SetInt(string key, int value)
    {
        if (Values.TryGetValue(key, out var old) && old == value) return;
        Values[key] = value;
        IsDirty = true;
    }

    /// <summary>Writes the values if anything changed.</summary>
    public void Flush()
    {
        if (!IsDirty) return;
        if (Write()) IsDirty = false;
    }

    /// <summary>Stores the current values; false when they could not be written (they stay in memory and dirty).</summary>
    protected abstract bool Write();
}
