/*
 * Turns the JSON lines of a recorded run into a RunRecord. Load and Parse only open a source; Read
 * does the work in one pass, with the header required first and the end line last. ParseLine makes
 * sure a line is a JSON object, RecordLine wraps it, and a helper for its kind of entry takes the
 * fields and checks them, for presses and holds also against the entry before. What needs the
 * whole run, such as the frame total, is checked after the loop.
 */
using System.Numerics;
using System.Text.Json;
using Trapline.Engine.UI;
using static Trapline.Engine.Replays.RunRecordFormat;

namespace Trapline.Engine.Replays;

/// <summary>
/// Reads a record file (see <see cref="RunRecordFormat"/>) and takes it whole or not at all: a file that is not a
/// record, a damaged line, or one cut short is refused with a <see cref="RunRecordException"/> naming the line and
/// what is wrong.
/// </summary>
public static class RunRecordReader
{
    // Far beyond any real record; a file this long is not one, and reading on would only fill memory.
    private const long LongestFile = 256L * 1024 * 1024;

    public static RunRecord Load(string path)
    {
        // Measured before the file is opened. A missing file passes this test and fails in
        // StreamReader with its usual exception, not a RunRecordException.
        var info = new FileInfo(path);
        if (info.Exists && info.Length > LongestFile)
            throw new RunRecordException(1, $"the file is {info.Length / (1024 * 1024)} MB, far more than any record");
        using var reader = new StreamReader(path);
        return Read(reader);
    }

    public static RunRecord Parse(string text)
    {
        using var reader = new StringReader(text);
        return Read(reader);
    }

    /// <summary>
    /// Leaves the reader open: Load and Parse dispose the ones they make, and another caller keeps
    /// its own.
    /// </summary>
    public static RunRecord Read(TextReader reader)
    {
        RunHeader? header = null;
        var inputs = new List<RecordedInput>();
        var holds = new List<RecordedHold>();
        var steps = new FrameSteps();
        (int Frames, string? Digest, int Line)? end = null;
        // The last press and hold lines are remembered because their frames can be checked only
        // once the steps are added up, and the message must still name the right line.
        int number = 0, lastInputLine = 0, lastHoldLine = 0;
        while (reader.ReadLine() is { } text)
        {
            // Blank lines are counted before they are skipped, so the numbers in messages match
            // the file. They are allowed even after the end line.
            number++;
            if (string.IsNullOrWhiteSpace(text)) continue;
            if (end != null) throw new RunRecordException(number, "there is more after the end line");
            // The document lives for one pass of the loop, so the helpers must copy out strings
            // and numbers and keep no JsonElement.
            using var document = ParseLine(number, text, header == null);
            var line = new RecordLine(number, document.RootElement);
            if (header == null) header = ReadHeader(line);
            else if (line.Has(Press))
            {
                inputs.Add(ReadInput(line, inputs));
                lastInputLine = number;
            }
            else if (line.Has(Hold))
            {
                holds.Add(ReadHold(line, holds));
                lastHoldLine = number;
            }
            else if (line.Has(RunRecordFormat.Steps)) ReadSteps(line, steps);
            else if (line.Has(End)) end = (ReadEnd(line, out var digest), digest, number);
            else throw line.Problem($"not an entry of a record (it has none of \"{Press}\", \"{Hold}\", \"{RunRecordFormat.Steps}\" or \"{End}\")");
            // Must follow the helper, because only a getter marks a field as read; Has does not. A
            // line with both a press and a hold is taken as a press, and then refused here for its
            // unread hold field.
            line.RefuseOthers();
        }
        if (header == null) throw new RunRecordException(Math.Max(1, number), "the file is empty: not a Trapline run record");
        if (end is not { } ending) throw new RunRecordException(number + 1, "the record is cut short: it has no end line");
        // With steps of 240 frames and 1 frame, the end line must say 241.
        if (ending.Frames != steps.Count)
            throw new RunRecordException(ending.Line, $"the end line counts {ending.Frames} frames but the steps add up to {steps.Count}");
        // Frames only grow down the file, so the last press and hold are the ones that could lie past the end.
        if (inputs.Count > 0) CheckWithinRun(inputs[^1].Frame, steps.Count, lastInputLine, "press");
        if (holds.Count > 0) CheckWithinRun(holds[^1].Frame, steps.Count, lastHoldLine, "hold");
        return new RunRecord(header, inputs, holds, steps, ending.Digest);
    }

    /// <summary>
    /// The caller owns and disposes the returned document. Bad JSON on the first line falls through
    /// to the last throw, so it gets the same message as a first line that is JSON but no object.
    /// </summary>
    private static JsonDocument ParseLine(int number, string text, bool first)
    {
        try
        {
            var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Object) return document;
            document.Dispose();
        }
        catch (JsonException e)
        {
            // The parser's own message names its line 0 of a one-line text: the character is what helps here.
            if (!first) throw new RunRecordException(number, $"not JSON (it breaks off or goes wrong at character {(e.BytePositionInLine ?? 0) + 1})");
        }
        throw new RunRecordException(number, first ? "not a Trapline run record: its first line is not a record's header" : "not a JSON object");
    }

    private static RunHeader ReadHeader(RecordLine line)
    {
        if (!line.Has(Magic) || line.Text(Magic) != MagicValue)
            throw line.Problem("not a Trapline run record: its first line is not a record's header");
        // Checked before the other fields, so a record in another format is refused for its format
        // and not for a field it lacks.
        int format = line.Int(FormatField);
        if (format != RunRecordFormat.Version)
            throw line.Problem($"the record is in format {format}; this build reads format {RunRecordFormat.Version}");
        string version = line.Text(VersionField);
        int seed = line.Int(SeedField);
        var progress = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var entry in line.Object(ProgressField).EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value))
                throw line.Problem($"the progress value \"{entry.Name}\" must be a whole number");
            // A name given twice keeps its last value. RefuseOthers looks only at the line's
            // top-level fields, so names in here are not restricted.
            progress[entry.Name] = value;
        }
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in line.Object(OptionsField).EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String) throw line.Problem($"the option \"{entry.Name}\" must be a text");
            options[entry.Name] = entry.Value.GetString()!;
        }
        return new RunHeader(version, seed, progress, options);
    }

    private static RecordedInput ReadInput(RecordLine line, List<RecordedInput> before)
    {
        string kind = line.Text(Press);
        int frame = line.Int(Frame, min: 0);
        // Equal frames are fine, but going back is not: RunPlayer moves on only when the next
        // entry's frame equals its own. After frames 12 and 40, a press at 30 would never match
        // and would hold up the presses behind it.
        if (before.Count > 0 && frame < before[^1].Frame)
            throw line.Problem($"the press at frame {frame} comes after one at frame {before[^1].Frame}: presses must be in frame order");
        // Each kind reads only its own fields, so a key press that also carries an x is refused
        // later as having an unknown field.
        QueuedInput input = kind switch
        {
            PressButton => QueuedInput.Named(line.Text(Name)),
            PressKey => QueuedInput.Pressed(ReadKey(line)),
            PressPoint => QueuedInput.Pointer(new Vector2(line.Float(X), line.Float(Y))),
            PressMove => QueuedInput.Moved,
            _ => throw line.Problem($"\"{Press}\" must be \"{PressButton}\", \"{PressKey}\", \"{PressPoint}\" or \"{PressMove}\" (it is \"{kind}\")"),
        };
        return new RecordedInput(frame, input);
    }

    private static Key ReadKey(RecordLine line)
    {
        // Text refuses an empty name, so name[0] exists.
        string name = line.Text(KeyField);
        // Names only: a number would be taken by Enum.TryParse as any value at all.
        if (!char.IsLetter(name[0]) || !Enum.TryParse<Key>(name, ignoreCase: false, out var key) || !Enum.IsDefined(key))
            throw line.Problem($"\"{name}\" is not a key the game knows ({string.Join(", ", Enum.GetNames<Key>())})");
        return key;
    }

    private static RecordedHold ReadHold(RecordLine line, List<RecordedHold> before)
    {
        string reason = line.Text(Hold);
        int frame = line.Int(Frame, min: 0);
        // Holds are ordered among themselves only; a hold may stand below a press of a later
        // frame.
        if (before.Count > 0 && frame < before[^1].Frame)
            throw line.Problem($"the hold at frame {frame} comes after one at frame {before[^1].Frame}: holds must be in frame order");
        return new RecordedHold(frame, reason, line.Bool(Held));
    }

    /// <summary>
    /// May run for several lines, all adding to the same steps. The index in messages starts from 1
    /// again on each line, and an empty list adds nothing.
    /// </summary>
    private static void ReadSteps(RecordLine line, FrameSteps steps)
    {
        int index = 0;
        foreach (var run in line.Array(RunRecordFormat.Steps).EnumerateArray())
        {
            index++;
            string what = $"step run {index}";
            if (run.ValueKind != JsonValueKind.Array || run.GetArrayLength() != 2)
                throw line.Problem($"{what} must be a pair [seconds, frames]");
            float step = line.Number(run[0], $"{what}'s seconds");
            if (!(step > 0f && step <= LongestStep)) throw line.Problem($"{what}'s seconds must be above 0 and at most {LongestStep} (it is {step})");
            // A count below 1 is refused here because FrameSteps.Add would throw an exception that
            // names no line.
            if (run[1].ValueKind != JsonValueKind.Number || !run[1].TryGetInt32(out int count) || count < 1)
                throw line.Problem($"{what}'s frames must be a whole number from 1");
            // Subtracting keeps the test itself from overflowing, as count plus the total could.
            if (count > int.MaxValue - steps.Count) throw line.Problem("the steps add up to more frames than a run can hold");
            steps.Add(step, count);
        }
    }

    /// <summary>
    /// The digest is null when the field is absent, but an empty one is refused. Read compares the
    /// frame count with the steps.
    /// </summary>
    private static int ReadEnd(RecordLine line, out string? digest)
    {
        if (line.Text(End) != EndValue) throw line.Problem($"\"{End}\" must be \"{EndValue}\"");
        int frames = line.Int(Frames, min: 0);
        digest = line.OptionalText(Digest);
        return frames;
    }

    private static void CheckWithinRun(int frame, int frames, int line, string what)
    {
        // Frames count from 0, so a run of 241 frames ends with frame 240 and an entry at 241 is
        // refused. A run of no frames can hold no press or hold.
        if (frame >= frames)
            throw new RunRecordException(line, $"the {what} at frame {frame} is past the run's {frames} frames");
    }
}
