using System.Text;

namespace Trapline.ChildProcess.Probes;

/// <summary>
/// Seeded damage to a text file, of the kinds a disk, an editor or a person does: bytes flipped or dropped, the end
/// cut off, a line deleted, a key renamed or lower-cased, a number made huge, negative or a text, junk added.
/// </summary>
public sealed class Mutator(int seed)
{
    private readonly Random random = new(seed);

    public string Mutate(string text)
    {
        int edits = 1 + random.Next(3);
        for (int i = 0; i < edits; i++) text = Once(text);
        return text;
    }

    private string Once(string text)
    {
        if (text.Length == 0) return "{";
        int at = random.Next(text.Length);
        var lines = text.Split('\n');
        int line = random.Next(lines.Length);
        switch (random.Next(10))
        {
            case 0: return text[..at];
            case 1: return text.Remove(at, 1);
            case 2: return text.Insert(at, ((char)random.Next(32, 127)).ToString());
            case 3: return string.Join('\n', lines.Where((_, i) => i != line));
            case 4: lines[line] = lines[line].ToLowerInvariant(); return string.Join('\n', lines);
            case 5: lines[line] = lines[line].Replace("\":", "x\":", StringComparison.Ordinal); return string.Join('\n', lines);
            case 6: return ReplaceNumber(text, at, random.Next(4) switch { 0 => "-1", 1 => "2147483647", 2 => "99999999999", _ => "\"7\"" });
            case 7: return text.Insert(at, random.Next(2) == 0 ? "null," : "{}");
            case 8: return new string(text.Select(c => random.Next(40) == 0 ? (char)(c ^ 0x20) : c).ToArray());
            default: return Encoding.Latin1.GetString(Encoding.UTF8.GetBytes(text)).Insert(at, "\u00ff\u00fe");
        }
    }

    private static string ReplaceNumber(string text, int from, string replacement)
    {
        int start = text.IndexOfAny("0123456789".ToCharArray(), from);
        if (start < 0) start = text.IndexOfAny("0123456789".ToCharArray());
        if (start < 0) return text;
        int end = start;
        while (end < text.Length && char.IsAsciiDigit(text[end])) end++;
        return text[..start] + replacement + text[end..];
    }
}
