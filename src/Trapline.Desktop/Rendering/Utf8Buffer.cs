using System.Text;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// A reusable, zero-terminated UTF-8 copy of one piece of text for raylib's text calls, whose string overloads
/// allocate on every call.
/// </summary>
internal sealed class Utf8Buffer
{
    private byte[] bytes = new byte[256];

    /// <summary>Copies <paramref name="text"/> in and returns the buffer, valid until the next call.</summary>
    public byte[] Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > bytes.Length) bytes = new byte[Math.Max(needed, bytes.Length * 2)];
        int written = Encoding.UTF8.GetBytes(text, bytes);
        bytes[written] = 0;
        return bytes;
    }
}
