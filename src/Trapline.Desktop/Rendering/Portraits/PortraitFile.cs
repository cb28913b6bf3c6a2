using System.IO.Hashing;
using System.Text;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// One cached portrait on disk: a mark, the hash of the key it was drawn for, its size, its RGBA pixels and a hash
/// of them. A file that is short, damaged or drawn for another key reads as missing, so it is drawn again and
/// replaced; a file is written beside its place and renamed over it, so a reader never sees half of one.
/// </summary>
/// <remarks>
/// The hashes are 128-bit xxHash: they find a file drawn for something else or damaged on disk, and no hash could
/// keep out someone who can write the cache, since the game's own key is no secret. A cryptographic one cost the
/// start the system's crypto library, about 5 MB resident.
/// </remarks>
internal static class PortraitFile
{
    public const string Extension = ".portrait";

    private static readonly byte[] Mark = "TLP2"u8.ToArray();
    private const int HashSize = 16;
    private const int HeaderSize = 4 + HashSize + 4 + 4;

    public static byte[] KeyHash(string key) => XxHash128.Hash(Encoding.UTF8.GetBytes(key));

    /// <summary>
    /// The picture's RGBA pixels, read from the file at <paramref name="path"/>; null when it is missing, damaged or
    /// stale. Nothing is allocated for a file that is not there, which on a first start is every one, and the pixels
    /// are read straight into the array returned: a copy of the whole file beside them would be one more large
    /// object for each of the start's portraits.
    /// </summary>
    public static byte[]? Read(string path, byte[] keyHash, int width, int height)
    {
        int length = width * height * 4;
        Span<byte> header = stackalloc byte[HeaderSize];
        Span<byte> hash = stackalloc byte[HashSize];
        byte[] pixels;
        try
        {
            if (!File.Exists(path)) return null;
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            if (file.Length != HeaderSize + length + HashSize) return null;
            file.ReadExactly(header);
            if (!header[..4].SequenceEqual(Mark) || !header.Slice(4, HashSize).SequenceEqual(keyHash)) return null;
            if (BitConverter.ToInt32(header.Slice(4 + HashSize, 4)) != width || BitConverter.ToInt32(header.Slice(8 + HashSize, 4)) != height) return null;
            pixels = new byte[length];
            file.ReadExactly(pixels);
            file.ReadExactly(hash);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file cut short under the reader (EndOfStreamException) is an IOException too.
            return null;
        }
        return XxHash128.Hash(pixels).AsSpan().SequenceEqual(hash) ? pixels : null;
    }

    /// <summary>Writes the picture; the reason when it could not be written.</summary>
    public static string? Write(string path, byte[] keyHash, int width, int height, byte[] pixels)
    {
        string temporary = path + ".tmp-" + Environment.ProcessId;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                file.Write(Mark);
                file.Write(keyHash);
                file.Write(BitConverter.GetBytes(width));
                file.Write(BitConverter.GetBytes(height));
                file.Write(pixels);
                file.Write(XxHash128.Hash(pixels));
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // Left behind: the next write replaces it.
            }
            return e.Message;
        }
    }
}
