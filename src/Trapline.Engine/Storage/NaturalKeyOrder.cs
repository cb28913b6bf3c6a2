namespace Trapline.Engine.Storage;

/// <summary>
/// Orders keys so that runs of digits compare as numbers: "SkinsNo2" comes before "SkinsNo10". The file then reads
/// in the order a person counts, and the order never depends on how the dictionary happened to be filled.
/// </summary>
internal sealed class NaturalKeyOrder : IComparer<string>
{
    public static readonly NaturalKeyOrder Instance = new();

    public int Compare(string? x, string? y)
    {
        if (ReferenceEquals(x, y)) return 0;
        if (x == null) return -1;
        if (y == null) return 1;

        int i = 0, j = 0;
        while (i < x.Length && j < y.Length)
        {
            if (char.IsAsciiDigit(x[i]) && char.IsAsciiDigit(y[j]))
            {
                int byNumber = CompareNumbers(x, ref i, y, ref j);
                if (byNumber != 0) return byNumber;
                continue;
            }
            if (x[i] != y[j]) return x[i].CompareTo(y[j]);
            i++;
            j++;
        }
        int byLength = (x.Length - i).CompareTo(y.Length - j);
        // "07" and "7" are equal as numbers; the ordinal tie-break keeps the order total.
        return byLength != 0 ? byLength : string.CompareOrdinal(x, y);
    }

    private static int CompareNumbers(string x, ref int i, string y, ref int j)
    {
        var a = TakeDigits(x, ref i).TrimStart('0');
        var b = TakeDigits(y, ref j).TrimStart('0');
        return a.Length != b.Length ? a.Length.CompareTo(b.Length) : a.SequenceCompareTo(b);
    }

    private static ReadOnlySpan<char> TakeDigits(string s, ref int index)
    {
        int start = index;
        while (index < s.Length && char.IsAsciiDigit(s[index])) index++;
        return s.AsSpan(start, index - start);
    }
}
