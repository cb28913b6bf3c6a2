using System.Buffers;
using System.Text.Json;

namespace Trapline.Engine.Storage;

/// <summary>Turns the store's values into the file's bytes: one indented object, keys in natural order, "\n" line ends.</summary>
internal static class SettingsFileWriter
{
    private static readonly JsonWriterOptions Options = new() { Indented = true, NewLine = "\n" };

    public static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        var buffer = new ArrayBufferWriter<byte>(64 + values.Count * 32);
        using (var writer = new Utf8JsonWriter(buffer, Options))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(NaturalKeyOrder.Instance)) writer.WriteNumber(key, values[key]);
            writer.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }
}
