using System.Reflection;

namespace Trapline;

/// <summary>
/// Which build this is, from the project's version and the commit it was built from, so a player can say which
/// build they run: on the main menu's corner and in the log's first line.
/// </summary>
public static class GameVersion
{
    private const int CommitDigits = 7;

    /// <summary>The version as shown, for example "1.0.0 (9abc970)", or "1.0.0" for a build outside a checkout.</summary>
    public static string Text { get; } = Describe(
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>Shortens an informational version ("1.0.0+full-commit-hash") to what a player can read out.</summary>
    public static string Describe(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational)) return "0.0.0";
        int plus = informational.IndexOf('+');
        if (plus < 0) return informational;
        string commit = informational[(plus + 1)..];
        return commit.Length == 0 ? informational[..plus] : $"{informational[..plus]} ({commit[..Math.Min(CommitDigits, commit.Length)]})";
    }
}
