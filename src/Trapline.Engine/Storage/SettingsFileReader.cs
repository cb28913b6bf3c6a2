using System.Text;
using System.Text.Json;

namespace Trapline.Engine.Storage;

/// <summary>
/// Reads a settings file token by token rather than all or nothing, so a file that is cut short or has one bad
/// entry still gives back every entry that came through intact.
/// </summary>
internal static class SettingsFileReader
{
    private const int LongestQuote = 40;

    public static SettingsFileContents Parse(ReadOnlySpan<byte> bytes)
    {
        // Text editors like to add a byte-order mark; it is not damage.
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];

        var entries = new Dictionary<string, int>(StringComparer.Ordinal);
        var problems = new List<string>();
        try
        {
            ReadObject(bytes, entries, problems);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            problems.Add($"it is not valid JSON ({e.Message.TrimEnd('.')})");
        }

        string? problem = problems.Count switch
        {
            0 => null,
            1 => problems[0],
            _ => $"{problems[0]} (and {problems.Count - 1} more faults)",
        };
        return new SettingsFileContents(entries, problem);
    }

    private static void ReadObject(ReadOnlySpan<byte> bytes, Dictionary<string, int> entries, List<string> problems)
    {
        var reader = new Utf8JsonReader(bytes);
        if (!reader.Read())
        {
            problems.Add("it is empty");
            return;
        }
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            problems.Add($"it holds {Describe(reader.TokenType)}, not an object of keys");
            return;
        }

        // An entry counts only once the token after it has been read: a file cut off inside "Diamonds": 1205 would
        // otherwise come back as 1, 12 or 120 and look valid.
        string? pendingKey = null;
        int pendingValue = 0;
        while (true)
        {
            if (!reader.Read())
            {
                problems.Add("it ends before its object is closed");
                return;
            }
            if (pendingKey != null)
            {
                entries[pendingKey] = pendingValue;
                pendingKey = null;
            }
            if (reader.TokenType == JsonTokenType.EndObject) break;

            string key = reader.GetString()!;
            reader.Read();
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value))
            {
                pendingKey = key;
                pendingValue = value;
                continue;
            }
            problems.Add($"{Quote(key)} is {DescribeValue(ref reader)}, not a 32-bit whole number");
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) reader.Skip();
        }

        if (reader.Read()) problems.Add("there is more after its object");
    }

    private static string DescribeValue(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => Shorten(Encoding.UTF8.GetString(reader.ValueSpan)),
        JsonTokenType.String => "the text " + Quote(reader.GetString()!),
        _ => Describe(reader.TokenType),
    };

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartArray => "an array",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.String => "a text",
        JsonTokenType.Number => "a number",
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        JsonTokenType.Null => "null",
        _ => token.ToString(),
    };

    private static string Quote(string text) => "\"" + Shorten(text) + "\"";

    private static string Shorten(string text) => text.Length <= LongestQuote ? text : text[..LongestQuote] + "...";
}
