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
    private static ReadOnlySpan<byte> Whitespace => " \t\r\n"u8;
    private const string CutShort = "it ends before its object is closed, as if cut short";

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
            problems.Add(IsCutShort(bytes) ? CutShort : $"it is not valid JSON ({e.Message.TrimEnd('.')})");
        }

        string? problem = problems.Count switch
        {
            0 => null,
            1 => problems[0],
            2 => $"{problems[0]} (and one more fault)",
            _ => $"{problems[0]} (and {problems.Count - 1} more faults)",
        };
        return new SettingsFileContents(entries, problem);
    }

    private static void ReadObject(ReadOnlySpan<byte> bytes, Dictionary<string, int> entries, List<string> problems)
    {
        if (bytes.Trim(Whitespace).IsEmpty)
        {
            problems.Add("it is empty");
            return;
        }
        var reader = new Utf8JsonReader(bytes);
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            problems.Add($"it holds {Describe(reader.TokenType)}, not an object of keys");
            return;
        }

        while (true)
        {
            if (!reader.Read())
            {
                problems.Add(CutShort);
                return;
            }
            if (reader.TokenType == JsonTokenType.EndObject) break;

            string key = reader.GetString()!;
            reader.Read();
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value))
            {
                // Only a number followed by its delimiter is known to be whole: a file cut off inside
                // "Diamonds": 1205 would otherwise come back as 1, 12 or 120 and look valid.
                if (IsDelimited(bytes, reader.BytesConsumed)) entries[key] = value;
                continue;
            }
            problems.Add($"{Quote(key)} is {DescribeValue(ref reader)}, not a 32-bit whole number");
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) reader.Skip();
        }

        if (reader.Read()) problems.Add("there is more after its object");
    }

    private static bool IsDelimited(ReadOnlySpan<byte> bytes, long end)
    {
        var rest = bytes[(int)end..].TrimStart(Whitespace);
        return !rest.IsEmpty && rest[0] is (byte)',' or (byte)'}';
    }

    /// <summary>True when the bytes are the start of valid JSON that stops too soon, which is what an interrupted write leaves.</summary>
    private static bool IsCutShort(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(bytes, isFinalBlock: false, state: default);
        try
        {
            while (reader.Read())
            {
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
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
