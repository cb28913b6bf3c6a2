/*
 * Checks that a recorded level replays to the same state digest, and that record headers are read
 * or refused correctly. One autoplayed run is recorded once and shared by the tests that need a
 * real record. Replay builds a fresh headless host from a record's header, plays its inputs and
 * steps, and returns the digest it ends on for comparison. The remaining tests build small headers
 * by hand to exercise the build warning and the service switches.
 */
using Trapline.Autoplay;
using Trapline.Desktop.CommandLine;
using Trapline.Desktop.Replays;
using Trapline.Engine.Diagnostics;
using Trapline.Engine.Replays;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Services;

namespace Trapline.Tests.Desktop.Replays;

public sealed class ReplayTests
{
    private const int Seed = 7;

    /// <summary>A first level played well by the autoplayer at a desktop's uneven frame times, to its end and a little past.</summary>
    private static readonly Lazy<(RunRecord Record, LevelRun Level)> Recorded = new(Record);

    /// <summary>
    /// Recorded stands above this field and its factory reads Setup, but being lazy it runs only
    /// when a test asks for the value, after the static fields are set. An eager initialiser there
    /// would read Setup too early.
    /// </summary>
    private static readonly RunSetup Setup = new(new LaunchOptions(), ServiceSettings.Defaults);

    private static (RunRecord, LevelRun) Record()
    {
        var progress = new MemorySettingsStore();
        // The header is taken before boot, so it describes the progress the run starts from, not
        // what play later stores in the same settings store.
        var header = LiveRecording.Header(progress, Seed, Setup);
        var host = HeadlessReplay.Build(header, Setup, new DebugLog(), progress);
        using var recorder = new RunRecorder(host, header);
        host.Boot();
        var player = new Autoplayer(host, AutoplaySkill.Well, Seed);
        // On past the level's end while the bodies still fly, so their poses are in the digest.
        int last = 1500;
        for (int frame = 0; frame < last; frame++)
        {
            // Frame 3 lasts 0.0183 s and frame 5 lasts 0.0149 s; frame 38 meets both conditions
            // and takes 0.0183 s, as that one is tested first.
            recorder.Step(DesktopStep(frame));
            player.AfterFrame();
            // Min keeps the first cut-off: a level ending on frame 900 sets last to 920, and frame
            // 901 proposes 921, which is ignored. Without it the end would move ahead with every
            // frame, up to the 1500 limit.
            if (player.Runs.Count > 0) last = Math.Min(last, frame + 20);
        }
        return (recorder.Snapshot(StateDigest.Of(host, DigestPrecision.Rounded)), Assert.Single(player.Runs));
    }

    // Mostly 1/60 s, with the late and early frames a desktop has.
    private static float DesktopStep(int frame) => frame % 7 == 3 ? 0.0183f : frame % 11 == 5 ? 0.0149f : 1f / 60f;

    private static string Replay(RunRecord record)
    {
        // The setup is read back from the header instead of reusing Setup, so a switch lost in the
        // header would show up as a different run.
        var host = HeadlessReplay.Build(record.Header, RunSetup.From(record.Header, showFrameTime: false), new DebugLog());
        host.Boot();
        return HeadlessReplay.Play(host, new RunPlayer(host, record), int.MaxValue);
    }

    [Fact]
    public void ARecordedRunWithKills_ReplaysToTheRecordingsDigest_EveryTime_AlsoFromItsFile()
    {
        var (record, level) = Recorded.Value;
        // These two guards keep the digest checks from passing on a dull recording: kills bring
        // ragdolls into play, and uneven steps make the stored step lengths matter.
        Assert.True(level.Completed && level.Kills > 0, $"the recorded level should be won with kills: {level}");
        Assert.True(record.Steps.Runs.Count > 100, "the recording keeps the uneven steps");

        var fromFile = RunRecordReader.Parse(RunRecordWriter.ToText(record));
        Assert.Equal(record.Digest, Replay(record));
        // The parsed copy has been through text, so a pose-changing loss of precision in an input
        // or step would end in another digest.
        Assert.Equal(record.Digest, Replay(fromFile));
    }

    [Fact]
    public void TheHeadlessReplayCommand_OnARunThatEndsJustAfterAWin_MatchesItsDigest_ThoughClosingStoresTheWin()
    {
        // The recording stops twenty frames after the level's end, while the win still waits to be stored.
        var (record, _) = Recorded.Value;
        // The random name keeps test processes that share the temp folder from overwriting each
        // other's record.
        string path = Path.Combine(Path.GetTempPath(), $"trapline-replay-{Guid.NewGuid():N}.jsonl");
        try
        {
            RunRecordWriter.Save(record, path);
            // Exit code 0 is the command's sign of a matching digest, so the comparison has to use
            // the state before closing the host stores the win.
            Assert.Equal(0, ReplayHost.Run(new LaunchArguments { ReplayPath = path, Headless = true }));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void MovingTheTrapsPressByOneFrame_ChangesTheDigest()
    {
        var (record, _) = Recorded.Value;
        int trap = record.Inputs.ToList().FindIndex(i => i.Input.ButtonName == "GP_ActiveBtn");
        Assert.True(trap >= 0, "the recording presses the trap");
        // The inputs are copied because the record is shared with other tests; moving the press in
        // place would change what they replay.
        var moved = record.Inputs.ToArray();
        moved[trap] = moved[trap] with { Frame = moved[trap].Frame + 1 };

        // The old digest is only carried along here; Replay returns the one computed from the
        // moved press, and that is what gets compared.
        string digest = Replay(new RunRecord(record.Header, moved, record.Holds, record.Steps, record.Digest));

        Assert.NotEqual(record.Digest, digest);
    }

    [Fact]
    public void ARecordFromAnotherBuild_IsWarned_AndPlaysOn()
    {
        var (record, _) = Recorded.Value;
        var log = new DebugLog();
        var lines = new MemoryLogSink();
        log.AddSink(lines);

        // An equal version returns false and must log nothing, which the single line expected
        // after both calls confirms.
        Assert.False(ReplayHost.WarnOfAnotherBuild(record.Header, BuildVersion.Text, log));
        Assert.True(ReplayHost.WarnOfAnotherBuild(record.Header with { Version = "0.9.0+0ld" }, BuildVersion.Text, log));

        var line = Assert.Single(lines.Lines);
        Assert.Contains("made by build 0.9.0+0ld", line, StringComparison.Ordinal);
        Assert.Contains("playing on", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows cover a word that is no boolean, a number that reads well but is refused as a rate
    /// (0.3 is accepted in the round-trip test), and an unknown switch name.
    /// </summary>
    [Theory]
    [InlineData("offline", "maybe", "\"offline\" has a value this build cannot read")]
    [InlineData("adLoadFailureRate", "1.5", "\"adLoadFailureRate\" has a value this build cannot read")]
    [InlineData("turbo", "true", "\"turbo\" is unknown to this build")]
    public void ASwitchTheBuildCannotRead_RefusesTheRecord(string name, string value, string problem)
    {
        var header = new RunHeader("v", 1, new Dictionary<string, int>(), new Dictionary<string, string> { [name] = value });

        var error = Assert.Throws<RunRecordException>(() => RunSetup.From(header, showFrameTime: false));

        Assert.Equal(1, error.Line);
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void TheSwitches_RoundTripThroughTheHeader()
    {
        var setup = new RunSetup(new LaunchOptions { Offline = true }, ServiceSettings.Defaults with { AdLoadFailureRate = 0.3 });
        var header = new RunHeader("v", 1, new Dictionary<string, int>(), setup.ToOptions());

        var read = RunSetup.From(header, showFrameTime: true);

        // Offline travels through the header, while ShowFrameTime comes from the argument: it was
        // not set in the setup that was written.
        Assert.True(read.Launch.Offline && read.Launch.ShowFrameTime);
        Assert.Equal(0.3, read.Services.AdLoadFailureRate);
    }
}
