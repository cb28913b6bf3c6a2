namespace Trapline.Engine.Storage;

/// <summary>
/// What a whole settings file holds, as the game that owns it knows: every required key (a file without one of them
/// is damaged, however well it parses), and how many keys it does not use are carried along.
/// </summary>
/// <param name="RequiredKeys">Keys a whole file always holds.</param>
/// <param name="MostStrayKeys">Keys beyond the required ones kept from a file; the rest are dropped with a log line.</param>
public sealed record SettingsFileRules(IReadOnlyCollection<string> RequiredKeys, int MostStrayKeys = SettingsFileRules.DefaultMostStrayKeys)
{
    public const int DefaultMostStrayKeys = 100;

    /// <summary>Any file that parses is whole; stray keys are capped all the same.</summary>
    public static SettingsFileRules None { get; } = new([]);
}
