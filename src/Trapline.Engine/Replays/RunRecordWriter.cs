/*
 * Writes a recorded run as UTF-8 text, one JSON object to a line: the header, then presses and
 * pause holds merged by frame, then the frame steps in chunks, then a closing line. Save and
 * ToText differ only in the stream they hand to Write. Write sets the order of the lines and
 * passes each entry to Line with the method that fills in its fields. One JSON writer serves the
 * whole record, so Line has to leave it flushed and reset before the next entry.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Trapline.Engine.UI;
using static Trapline.Engine.Replays.RunRecordFormat;

namespace Trapline.Engine.Replays;

/// <summary>Writes a <see cref="RunRecord"/> as JSON lines (see <see cref="RunRecordFormat"/>).</summary>
public static class RunRecordWriter
{
    private static readonly byte[] NewLine = "\n"u8.ToArray();

    // Readable by a person as well: "+" in a version or "é" in a name need no escapes outside a web page.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Writes the record to <paramref name="path"/> through a temporary file, so a reader never sees half of one.</summary>
    public static void Save(RunRecord record, string path)
    {
        // Next to the target, so the move stays in one directory and is a rename, not a copy.
        string temporary = path + ".tmp";
        // The using closes the file before the move. If Write throws, the move is never reached
        // and a record already at the path stays as it was; a leftover temporary file is truncated
        // by the next Save.
        using (var file = File.Create(temporary)) Write(record, file);
        File.Move(temporary, path, overwrite: true);
    }

    public static string ToText(RunRecord record)
    {
        using var memory = new MemoryStream();
        Write(record, memory);
        return Encoding.UTF8.GetString(memory.ToArray());
    }

    public static void Write(RunRecord record, Stream stream)
    {
        // Disposing the JSON writer leaves the stream open, which is why ToText can still read its
        // memory stream afterwards.
        using var json = new Utf8JsonWriter(stream, Options);
        Line(json, stream, record.Header, WriteHeader);
        // Presses and holds in frame order; at one frame the holds first, as the player applies them.
        int hold = 0;
        // A merge of two lists that must both be in frame order already, as RunRecorder appends
        // them. With presses at frames 3 and 5 and holds at 3 and 8, the lines come out as hold 3,
        // press 3, press 5, and hold 8 from the loop below.
        foreach (var input in record.Inputs)
        {
            for (; hold < record.Holds.Count && record.Holds[hold].Frame <= input.Frame; hold++) Line(json, stream, record.Holds[hold], WriteHold);
            Line(json, stream, input, WriteInput);
        }
        // Holds later than the last press, or all of them when nothing was pressed.
        for (; hold < record.Holds.Count; hold++) Line(json, stream, record.Holds[hold], WriteHold);
        var runs = record.Steps.Runs;
        // Passes only the start index; WriteSteps finds the end of the chunk. A record with no
        // steps gets no steps line.
        for (int first = 0; first < runs.Count; first += RunsPerLine)
            Line(json, stream, (runs, first), WriteSteps);
        Line(json, stream, record, WriteEnd);
    }

    /// <summary>
    /// Flush must come before the newline, which goes straight to the stream and would otherwise
    /// land ahead of its object. Reset is needed because the JSON writer refuses a second top-level
    /// value.
    /// </summary>
    private static void Line<T>(Utf8JsonWriter json, Stream stream, T entry, Action<Utf8JsonWriter, T> write)
    {
        json.WriteStartObject();
        write(json, entry);
        json.WriteEndObject();
        json.Flush();
        json.Reset();
        stream.Write(NewLine);
    }

    private static void WriteHeader(Utf8JsonWriter json, RunHeader header)
    {
        json.WriteString(Magic, MagicValue);
        json.WriteNumber(FormatField, RunRecordFormat.Version);
        json.WriteString(VersionField, header.Version);
        json.WriteNumber(SeedField, header.Seed);
        json.WriteStartObject(ProgressField);
        // Sorted by ordinal key, so equal headers give equal text whatever the enumeration order
        // or culture.
        foreach (var (key, value) in header.Progress.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteNumber(key, value);
        json.WriteEndObject();
        json.WriteStartObject(OptionsField);
        foreach (var (key, value) in header.Options.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteString(key, value);
        json.WriteEndObject();
    }

    private static void WriteInput(Utf8JsonWriter json, RecordedInput recorded)
    {
        var input = recorded.Input;
        switch (input.Kind)
        {
            case InputKind.Named:
                json.WriteString(Press, PressButton);
                json.WriteNumber(Frame, recorded.Frame);
                json.WriteString(Name, input.ButtonName);
                break;
            case InputKind.Pointer:
                json.WriteString(Press, PressPoint);
                json.WriteNumber(Frame, recorded.Frame);
                json.WriteNumber(X, input.Point.X);
                json.WriteNumber(Y, input.Point.Y);
                break;
            case InputKind.PointerMove:
                json.WriteString(Press, PressMove);
                json.WriteNumber(Frame, recorded.Frame);
                break;
            // Any kind not listed above is written as a key press.
            default:
                json.WriteString(Press, PressKey);
                json.WriteNumber(Frame, recorded.Frame);
                json.WriteString(KeyField, input.Key.ToString());
                break;
        }
    }

    private static void WriteHold(Utf8JsonWriter json, RecordedHold hold)
    {
        json.WriteString(Hold, hold.Reason);
        json.WriteNumber(Frame, hold.Frame);
        json.WriteBoolean(Held, hold.Held);
    }

    private static void WriteSteps(Utf8JsonWriter json, (IReadOnlyList<StepRun> Runs, int First) part)
    {
        json.WriteStartArray(Steps);
        // The last chunk may be short: with 10 runs and 4 to a line, the chunk starting at 8 ends
        // at 10, not 12.
        int last = Math.Min(part.Runs.Count, part.First + RunsPerLine);
        for (int i = part.First; i < last; i++)
        {
            json.WriteStartArray();
            json.WriteNumberValue(part.Runs[i].Step);
            json.WriteNumberValue(part.Runs[i].Count);
            json.WriteEndArray();
        }
        json.WriteEndArray();
    }

    private static void WriteEnd(Utf8JsonWriter json, RunRecord record)
    {
        json.WriteString(End, EndValue);
        json.WriteNumber(Frames, record.Frames);
        // Without a digest the field is left out rather than written as null.
        if (record.Digest != null) json.WriteString(Digest, record.Digest);
    }
}
