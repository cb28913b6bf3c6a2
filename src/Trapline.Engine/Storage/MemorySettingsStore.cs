namespace Trapline.Engine.Storage;

/// <summary>A store that lives only in memory: for tests, and for a run whose data folder cannot be written.</summary>
public sealed class MemorySettingsStore : SettingsStore
{
    public MemorySettingsStore(IReadOnlyDictionary<string, int>? initial = null)
    {
        if (initial != null)
            foreach (var (key, value) in initial) Values[key] = value;
    }

    /// <summary>How many times a write was asked for; tests use it to see that writes are batched per frame.</summary>
    public int WriteCount { get; private set; }

    protected override bool Write()
    {
        WriteCount++;
        return true;
    }
}
