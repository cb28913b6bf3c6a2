using System.Text.RegularExpressions;

namespace Trapline.Desktop.CommandLine;

/// <summary>
/// The command-line parser names .NET types when a value does not convert ("as expected type
/// 'System.Nullable`1[System.Int32]'"); a player wants the flag and the kind of value it takes.
/// </summary>
internal static partial class ParseErrorText
{
    public static string ForPlayer(string message)
    {
        var match = CannotParse().Match(message);
        if (!match.Success) return message;
        string kind = match.Groups["type"].Value switch
        {
            var t when t.Contains("Int32", StringComparison.Ordinal) => "a whole number",
            var t when t.Contains("Double", StringComparison.Ordinal) || t.Contains("Single", StringComparison.Ordinal) => "a number",
            var t when t.Contains("Boolean", StringComparison.Ordinal) => "true or false",
            _ => "a value of another kind",
        };
        return $"{match.Groups["flag"].Value} takes {kind}, not \"{match.Groups["value"].Value}\"";
    }

    [GeneratedRegex(@"^Cannot parse argument '(?<value>.*)' for option '(?<flag>[^']+)' as expected type '(?<type>[^']+)'")]
    private static partial Regex CannotParse();
}
