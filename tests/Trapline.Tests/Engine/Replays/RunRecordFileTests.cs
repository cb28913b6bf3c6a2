/*
 * Checks the text form of a run record: what RunRecordWriter writes, RunRecordReader must read
 * back exactly, and damaged text must be refused with its line and problem. Sample builds one
 * record whose text has a known line layout, and the Damage table relies on it. For each row of
 * the table, Damaged alters that text and the theory compares the reader's error with the row.
 * Changing the inputs, holds or steps in Sample therefore shifts the line numbers and frame counts
 * the table expects.
 */
using System.Numerics;
using Trapline.Engine.Replays;
using Trapline.Engine.UI;

namespace Trapline.Tests.Engine.Replays;

public sealed class RunRecordFileTests
{
    /// <summary>
    /// Its text has ten lines: the header on 1, five inputs on 2 to 6, two holds on 7 and 8, the
    /// steps on 9 and the end on 10. The steps add up to 100 + 5 + 20 = 125 frames, numbered 0 to
    /// 124.
    /// </summary>
    private static RunRecord Sample()
    {
        var steps = new FrameSteps();
        steps.Add(1f / 60f, 100);
        // A desktop's frame times: steps that print long and must come back to the bit.
        foreach (float step in new[] { 0.0171234f, 1f / 60f, 0.016666669f, 0.05f, 1f / 240f }) steps.Add(step);
        steps.Add(1f / 60f, 20);
        // Holds values that are easy to lose in text: a negative seed, the largest int, a negative
        // progress value and a key with quotes and a non-ASCII letter.
        var header = new RunHeader("1.0.0+abc", -12345,
            new Dictionary<string, int> { ["LvlNo"] = 41, ["Diamonds"] = int.MaxValue, ["odd \"key\" é"] = -1 },
            new Dictionary<string, string> { ["offline"] = "false" });
        // Presses must be in frame order but may share a frame, and 124 is the last frame the
        // steps allow.
        RecordedInput[] inputs =
        [
            new(0, QueuedInput.Named("MM_PlayBtn")),
            new(3, QueuedInput.Pointer(new Vector2(-12.345678f, 960.1f))),
            new(3, QueuedInput.Pressed(Key.Space)),
            new(124, QueuedInput.Pressed(Key.BackTab)),
            new(124, QueuedInput.Moved),
        ];
        RecordedHold[] holds = [new(50, "window focus", true), new(60, "window focus", false)];
        return new RunRecord(header, inputs, holds, steps, "0123456789abcdef");
    }

    [Fact]
    public void ARecord_RoundTripsThroughItsText_ToTheBit_AndEqualStepsStayOneRun()
    {
        var original = Sample();
        string text = RunRecordWriter.ToText(original);
        var read = RunRecordReader.Parse(text);

        Assert.Equal(original.Header.Version, read.Header.Version);
        Assert.Equal(original.Header.Seed, read.Header.Seed);
        // Sorted by key, because a dictionary promises no order.
        Assert.Equal(original.Header.Progress.OrderBy(p => p.Key), read.Header.Progress.OrderBy(p => p.Key));
        Assert.Equal(original.Header.Options, read.Header.Options);
        Assert.Equal(original.Inputs, read.Inputs);
        Assert.Equal(original.Holds, read.Holds);
        Assert.Equal(original.Digest, read.Digest);
        Assert.Equal(125, read.Frames);
        // Compared as bit patterns, so a step that comes back one last bit off fails.
        Assert.Equal(original.Steps.Runs.Select(r => (BitConverter.SingleToInt32Bits(r.Step), r.Count)),
            read.Steps.Runs.Select(r => (BitConverter.SingleToInt32Bits(r.Step), r.Count)));
        // The first 100 equal steps are one run, the five single ones stay apart, even 1/60 beside
        // 0.016666669, and the last 20 form the seventh.
        Assert.Equal(7, read.Steps.Runs.Count);
        // Writing the read record again must give the same text, which also catches a change in
        // the order of entries.
        Assert.Equal(text, RunRecordWriter.ToText(read));
        Assert.All(text.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.StartsWith("{", line, StringComparison.Ordinal));
    }

    [Fact]
    public void AFixedStepRun_IsOneStepsLine_AndALongRaggedOneIsSplitIntoLines()
    {
        var steps = new FrameSteps();
        steps.Add(1f / 60f, 36_000);
        var fixedRun = new RunRecord(Sample().Header, [], [], steps, null);
        // These are the header, one steps line for all 36,000 equal frames, and the end line.
        Assert.Equal(3, RunRecordWriter.ToText(fixedRun).Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);

        var ragged = new FrameSteps();
        // i % 7 changes every time, so neighbouring steps differ, none merge, and the record holds
        // 1000 runs of one frame each.
        for (int i = 0; i < 1000; i++) ragged.Add(0.016f + (i % 7) * 0.0001f);
        var raggedRun = new RunRecord(Sample().Header, [], [], ragged, null);
        var read = RunRecordReader.Parse(RunRecordWriter.ToText(raggedRun));
        Assert.Equal(1000, read.Frames);
        Assert.Equal(ragged.Runs, read.Steps.Runs);
    }

    public static TheoryData<string, string, int, string> Damage => new()
    {
        { "an empty file", "", 1, "the file is empty" },
        { "a foreign text file", "hello, world\nsecond line", 1, "not a Trapline run record" },
        { "another program's JSON lines", "{\"name\":\"level\",\"id\":3}", 1, "not a Trapline run record" },
        { "a later format", "@header:\"format\":1=>\"format\":2", 1, "format 2; this build reads format 1" },
        { "a line cut in the middle", "@line:2={\"press\":\"button\",\"fra", 2, "not JSON" },
        { "a key the game does not know", "@line:4={\"press\":\"key\",\"frame\":3,\"key\":\"Spacebar\"}", 4, "\"Spacebar\" is not a key the game knows" },
        { "a key given as a number", "@line:4={\"press\":\"key\",\"frame\":3,\"key\":\"7\"}", 4, "is not a key the game knows" },
        { "a negative frame", "@line:2={\"press\":\"button\",\"frame\":-1,\"name\":\"MM_PlayBtn\"}", 2, "\"frame\" must be at least 0" },
        { "presses out of order", "@line:5={\"press\":\"key\",\"frame\":2,\"key\":\"Space\"}", 5, "presses must be in frame order" },
        { "a press of no kind", "@line:2={\"press\":\"tap\",\"frame\":0,\"name\":\"MM_PlayBtn\"}", 2, "\"press\" must be" },
        { "a pointer with no y", "@line:3={\"press\":\"point\",\"frame\":3,\"x\":1}", 3, "\"y\" is missing" },
        { "a zero step", "@steps:[[0,100]", 9, "step run 1's seconds must be above 0" },
        { "a step of a minute", "@steps:[[60,100]", 9, "must be above 0 and at most 1" },
        { "a run of no frames", "@steps:[[0.016666668,0]", 9, "step run 1's frames must be a whole number from 1" },
        { "steps past any run's length", "@steps:[[0.016666668,2147483647],[0.02,1]", 9, "more frames than a run can hold" },
        { "an unknown field", "@line:2={\"press\":\"button\",\"frame\":0,\"name\":\"MM_PlayBtn\",\"force\":9}", 2, "unknown field \"force\"" },
        { "an unknown entry", "@line:2={\"jump\":1}", 2, "not an entry of a record" },
        { "a file cut short", "@cut:1", 10, "the record is cut short: it has no end line" },
        { "an end that miscounts", "@end:125=>124", 10, "counts 124 frames but the steps add up to 125" },
        { "more after the end", "@append:{\"press\":\"key\",\"frame\":1,\"key\":\"Space\"}", 11, "there is more after the end line" },
        { "a press past the last frame", "@line:8={\"press\":\"key\",\"frame\":125,\"key\":\"Space\"}", 8, "the press at frame 125 is past the run's 125 frames" },
        { "a progress value in words", "@header:\"LvlNo\":41=>\"LvlNo\":\"41\"", 1, "the progress value \"LvlNo\" must be a whole number" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedOrForeignFile_IsRefused_NamingTheLineAndWhatIsWrong(string what, string damage, int line, string problem)
    {
        var error = Assert.Throws<RunRecordException>(() => RunRecordReader.Parse(Damaged(damage)));

        // Uses Assert.True so that the failure message can carry the row's label and the problem
        // actually reported.
        Assert.True(error.Line == line, $"{what}: refused at line {error.Line} ({error.Problem}), expected line {line}");
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
        Assert.StartsWith($"line {line}: ", error.Message, StringComparison.Ordinal);
    }

    /// <summary>The sample's text with one kind of damage done to it (plain text stands for a whole file).</summary>
    private static string Damaged(string damage)
    {
        var lines = RunRecordWriter.ToText(Sample()).Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (!damage.StartsWith('@')) return damage;
        // The first colon ends the order's name, and rest may hold more of them. The slice below
        // needs that colon, so even the cut order has one, followed by a value that goes unused.
        int colon = damage.IndexOf(':');
        string how = damage[1..colon], rest = damage[(colon + 1)..];
        switch (how)
        {
            case "header":
            case "end":
            {
                var (from, to) = Split(rest);
                int index = how == "header" ? 0 : lines.Count - 1;
                // A bare number might match elsewhere on the line, so the end order is widened to
                // the whole frames field: 125=>124 changes "frames":125 to "frames":124.
                if (how == "end") (from, to) = ($"\"frames\":{from}", $"\"frames\":{to}");
                // Replace does nothing when the text is absent, so without this check a row could
                // go on to test an undamaged file.
                Assert.Contains(from, lines[index], StringComparison.Ordinal);
                lines[index] = lines[index].Replace(from, to, StringComparison.Ordinal);
                break;
            }
            case "line":
            {
                // Only the first equals sign splits: before it is the line number, counted from 1,
                // and after it the text that replaces that line.
                int eq = rest.IndexOf('=');
                lines[int.Parse(rest[..eq], System.Globalization.CultureInfo.InvariantCulture) - 1] = rest[(eq + 1)..];
                break;
            }
            case "steps":
                int steps = lines.FindIndex(l => l.StartsWith("{\"steps\"", StringComparison.Ordinal));
                lines[steps] = "{\"steps\":" + rest + "]}";
                break;
            case "cut":
                lines.RemoveAt(lines.Count - 1);
                break;
            case "append":
                lines.Add(rest);
                break;
        }
        // Splitting dropped the line breaks, so they are put back here, with one after the last
        // line too.
        return string.Join('\n', lines) + "\n";
    }

    private static (string From, string To) Split(string change)
    {
        // Cuts at the first arrow and leaves the arrow out of both halves, so 125=>124 gives 125
        // and 124.
        int arrow = change.IndexOf("=>", StringComparison.Ordinal);
        return (change[..arrow], change[(arrow + 2)..]);
    }
}
