namespace Trapline.Tests.Engine.Storage;

/// <summary>A folder of its own for one test, removed afterwards, so storage tests can run side by side.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "trapline-storage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string ProgressPath => Combine("progress.json");

    public string Combine(params string[] parts) => Path.Combine([Root, .. parts]);

    public string[] FileNames() =>
        Directory.GetFileSystemEntries(Root).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // left in the temp folder; the system clears it
        }
    }
}
