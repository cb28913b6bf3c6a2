namespace Trapline.Engine.Storage;

/// <summary>
/// What could be read from a settings file: every entry that was a whole 32-bit integer, and, when the file was not
/// exactly what the store writes, a description of the first thing wrong with it.
/// </summary>
internal sealed record SettingsFileContents(IReadOnlyDictionary<string, int> Entries, string? Problem)
{
    public bool IsWhole => Problem == null;
}
