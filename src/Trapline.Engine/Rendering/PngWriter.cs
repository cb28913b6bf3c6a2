/*
 * Builds a PNG in memory, which Save then writes to disk in one go. Save and the texture overload
 * both end in the Encode that takes raw bytes: it puts out the signature, then the header, the
 * packed pixels and an empty end chunk, in the order PNG requires. WriteChunk frames each chunk
 * with its length and a checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Trapline.Engine.Rendering;

/// <summary>
/// Writes a texture as an 8-bit RGBA PNG, so that what the game paints (its icon, a test's picture) can be opened in any
/// viewer. Rows go out unfiltered; zlib does the packing.
/// </summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static void Save(Texture texture, string path)
    {
        // The full path is taken first because a bare file name has no directory part of its own.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Encode(texture));
    }

    public static byte[] Encode(Texture texture) => Encode(texture.Pixels, texture.Width, texture.Height);

    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("expected width * height RGBA pixels", nameof(rgba));
        using var png = new MemoryStream();
        png.Write(Signature);

        // Bytes 10 to 12 stay zero, which PNG reads as deflate, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(png, "IHDR", header);

        using (var packed = new MemoryStream())
        {
            // Closed before packed is read, since the zlib stream writes its last bytes only on
            // disposal.
            using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            {
                for (int y = 0; y < height; y++)
                {
                    zlib.WriteByte(0); // filter: none
                    zlib.Write(rgba, y * width * 4, width * 4);
                }
            }
            WriteChunk(png, "IDAT", packed.ToArray());
        }

        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        var typeBytes = Encoding.ASCII.GetBytes(type);
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        png.Write(word);
        png.Write(typeBytes);
        png.Write(data);
        // The checksum covers type and data but not the length; it runs on from one array to the
        // next and is inverted only at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        png.Write(word);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (byte b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        // Entry n is byte n put through its eight shifts ahead of time, so Crc needs one lookup a
        // byte.
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
