/*
 * Pins down how launch flags become run options, and which mistakes are reported and in what
 * words. The tests hand an argument list to LaunchCommandLine.Parse, mostly through the local
 * Parse helper, then read either the Arguments or the Errors of the outcome. The helper answers
 * every folder question with yes, so its callers get the same folder answer on any machine. The
 * missing-folder tests call LaunchCommandLine.Parse directly to get its own folder check, and the
 * levels-file test also supplies a file reader backed by a dictionary.
 */
using Trapline.Autoplay;
using Trapline.Desktop.CommandLine;

namespace Trapline.Tests.Desktop;

public sealed class LaunchCommandLineTests
{
    /// <summary>
    /// Paths such as "shots/menu.png" name folders that need not exist where the tests run, so the
    /// folder check is stubbed to succeed.
    /// </summary>
    private static CommandLineOutcome Parse(params string[] args) => LaunchCommandLine.Parse(args, folderExists: _ => true);

    [Fact]
    public void EveryFlag_IsRead()
    {
        var outcome = Parse(
            "--frames", "120", "--screenshot", "shots/menu.png", "--data-dir", "/tmp/t", "--seed", "-7",
            "--offline", "--fps", "--press", "MM_PlayBtn@1.5", "--press", "gp_ActiveBtn@0");

        // The joined errors are the assertion message, so a failure shows what the parser objected
        // to. This has to pass before Arguments is read with the null-forgiving operator below.
        Assert.True(outcome.IsValid, string.Join("; ", outcome.Errors));
        var a = outcome.Arguments!;
        Assert.Equal(120, a.Frames);
        Assert.Equal("shots/menu.png", a.ScreenshotPath);
        Assert.Equal("/tmp/t", a.DataDirectory);
        // The value "-7" starts with a dash like a flag, yet it must be taken as the seed.
        Assert.Equal(-7, a.Seed);
        Assert.True(a.Offline);
        Assert.True(a.ShowFrameTime);
        // Both presses are kept, in the order given, each split into a button name and a time in
        // seconds; zero seconds is a legal time.
        Assert.Equal([new ScheduledPress("MM_PlayBtn", 1.5), new ScheduledPress("gp_ActiveBtn", 0)], a.Presses);
    }

    [Fact]
    public void NoFlags_RunUntilClosed_WithAClockSeed()
    {
        var a = Parse().Arguments!;

        // Null means the flag was not given, which keeps an absent seed or frame count distinct
        // from any number the user could type.
        Assert.Null(a.Frames);
        Assert.Null(a.ScreenshotPath);
        Assert.Null(a.DataDirectory);
        Assert.Null(a.Seed);
        Assert.False(a.Offline || a.ShowFrameTime);
        Assert.Empty(a.Presses);
    }

    /// <summary>
    /// The flag has three states: absent gives null, bare gives Well, and a following word picks
    /// the skill. "CARELESS" shows that the word is matched without regard to case, and the
    /// "--frames" after it must still be read as a flag.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--autoplay" }, AutoplaySkill.Well)]
    [InlineData(new[] { "--autoplay", "casual" }, AutoplaySkill.Casual)]
    [InlineData(new[] { "--autoplay", "CARELESS", "--frames", "10" }, AutoplaySkill.Careless)]
    [InlineData(new[] { "--frames", "10" }, null)]
    public void Autoplay_TakesAnOptionalSkill_WellByDefault(string[] args, AutoplaySkill? expected)
    {
        Assert.Equal(expected, Parse(args).Arguments!.Autoplay);
    }

    [Fact]
    public void Level_IsTheDisplayedLevel()
    {
        Assert.Equal(60, Parse("--level", "60").Arguments!.Level);
        // Without the flag the level stays null rather than falling back to a number.
        Assert.Null(Parse().Arguments!.Level);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_IsAskedFor_AndTheUsageListsTheFlags(string flag)
    {
        var outcome = Parse(flag);

        Assert.True(outcome.HelpRequested);
        Assert.All(new[] { "--frames", "--screenshot", "--data-dir", "--seed", "--offline", "--press", "--fps", "--timing" },
            f => Assert.Contains(f, outcome.Usage));
        // The usage text must not offer a version flag, while the balance command below has to be
        // listed along with the flags.
        Assert.DoesNotContain("--version", outcome.Usage);
        Assert.Contains("balance --out DIR", outcome.Usage);
    }

    /// <summary>
    /// Each row holds a flag, its value and a fragment the error must contain. An empty value
    /// stands for a flag passed alone. The level 2147483647 is the largest int, so it parses as a
    /// number and has to be refused for its range, and "NaN" must be refused although double
    /// parsing can accept it.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "", "--bogus")]
    [InlineData("--frames", "many", "many")]
    [InlineData("--frames", "0", "at least 1")]
    [InlineData("--seed", "1.5", "1.5")]
    [InlineData("--press", "MM_PlayBtn", "NAME@SECONDS")]
    [InlineData("--press", "MM_PlayBtn@", "not a number")]
    [InlineData("--press", "MM_PlayBtn@soon", "not a number")]
    [InlineData("--press", "MM_PlayBtn@-1", "negative")]
    [InlineData("--press", "MM_PlayBtn@NaN", "not a number")]
    // Read as a response file unless that is switched off.
    [InlineData("--press", "@1", "names no button")]
    [InlineData("--press", "key:Spacebar@1", "Escape, GamepadA")]
    [InlineData("--screenshot", "menu.jpg", ".png")]
    [InlineData("--autoplay", "expert", "well, casual, careless")]
    [InlineData("--level", "0", "from 1")]
    [InlineData("--level", "2147483647", "from 1")]
    public void AMalformedFlag_IsAnError_ThatSaysWhatIsWrong(string flag, string value, string expected)
    {
        // Passing the empty string on would add a second, empty argument, which is a different
        // command line from the bare flag.
        var outcome = value.Length == 0 ? Parse(flag) : Parse(flag, value);

        Assert.False(outcome.IsValid);
        Assert.False(outcome.HelpRequested);
        // One matching error is enough, so a row still passes if the parser reports further
        // problems. The comparison is ordinal, so letter case in the message matters.
        Assert.Contains(outcome.Errors, e => e.Contains(expected, StringComparison.Ordinal));
        Assert.Contains("--press", outcome.Usage);
    }

    /// <summary>
    /// These rows compare the whole message, unlike the fragments above, because the wording itself
    /// is what is tested: it quotes the bad text and says whether a whole number or any number is
    /// wanted.
    /// </summary>
    [Theory]
    [InlineData("--frames", "many", "--frames takes a whole number, not \"many\"")]
    [InlineData("--seed", "1.5", "--seed takes a whole number, not \"1.5\"")]
    [InlineData("--level", "first", "--level takes a whole number, not \"first\"")]
    [InlineData("--timing", "later", "--timing takes a number, not \"later\"")]
    public void ANumberFlagGivenSomethingElse_NamesTheFlagAndTheKindOfValue_NotATypeName(string flag, string value, string expected)
    {
        var outcome = Parse(flag, value);

        Assert.Contains(expected, outcome.Errors);
        // A message that exposed a type, such as System.Int32, would mean nothing to a player.
        Assert.DoesNotContain(outcome.Errors, e => e.Contains("System.", StringComparison.Ordinal));
    }

    /// <summary>
    /// The start time is optional, so "--timing" followed by "--frames" must leave the start time
    /// null and not swallow the next flag. The first row shows that a frame count alone does not
    /// switch timing on.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "600" }, false, null)]
    [InlineData(new[] { "--timing", "--frames", "600" }, true, null)]
    [InlineData(new[] { "--frames", "600", "--timing" }, true, null)]
    [InlineData(new[] { "--timing", "24.5", "--frames", "600" }, true, 24.5)]
    public void Timing_IsRead_WithOrWithoutAStartTime(string[] args, bool timing, double? from)
    {
        var a = Parse(args).Arguments!;

        Assert.Equal(timing, a.Timing);
        Assert.Equal(from, a.TimingFromSeconds);
        // Every row asks for 600 frames, which proves that the neighbouring flag survives wherever
        // "--timing" stands.
        Assert.Equal(600, a.Frames);
    }

    [Theory]
    [InlineData("-1", "negative")]
    [InlineData("soon", "soon")]
    public void ABadTimingStart_IsAnError(string value, string expected)
    {
        var outcome = Parse("--timing", value);

        Assert.False(outcome.IsValid);
        Assert.Contains(outcome.Errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void AFlagMissingItsValue_IsAnError()
    {
        // Unlike "--autoplay" and "--timing", these two flags have no meaning without a value.
        Assert.False(Parse("--press").IsValid);
        Assert.False(Parse("--frames").IsValid);
    }

    [Fact]
    public void AScreenshotInAFolderThatDoesNotExist_IsAnError_NamingTheFolder()
    {
        // The random part of the name makes sure that no such folder exists, whatever earlier runs
        // left behind.
        var missing = Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid().ToString("N"));

        var outcome = LaunchCommandLine.Parse(["--screenshot", Path.Combine(missing, "shot.png")]);

        Assert.False(outcome.IsValid);
        Assert.Contains(outcome.Errors, e => e.Contains(missing, StringComparison.Ordinal));
        // The counterpart: the same flag with a folder that does exist is valid, so the error
        // above comes from the missing folder and not from the file name.
        Assert.True(LaunchCommandLine.Parse(["--screenshot", Path.Combine(Path.GetTempPath(), "shot.png")]).IsValid);
    }

    /// <summary>
    /// A null in the last column marks a valid combination; otherwise it is a fragment of the
    /// expected error. Replaying goes with a frame count or a screenshot, but not with a seed,
    /// presses or a new recording, and a headless replay cannot take a screenshot. Clashing flags
    /// are listed together in one message, as in "--seed, --press".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--record", "run.jsonl", "--seed", "4", "--autoplay" }, null)]
    [InlineData(new[] { "--replay", "run.jsonl", "--headless" }, null)]
    [InlineData(new[] { "--replay", "run.jsonl", "--frames", "90", "--screenshot", "x.png" }, null)]
    [InlineData(new[] { "--headless" }, "--headless only goes with --replay")]
    [InlineData(new[] { "--replay", "" }, "--replay needs a file name")]
    [InlineData(new[] { "--record", " " }, "--record needs a file name")]
    [InlineData(new[] { "--replay", "run.jsonl", "--seed", "3", "--press", "MM_PlayBtn@1" }, "it does not go with --seed, --press")]
    [InlineData(new[] { "--replay", "run.jsonl", "--record", "again.jsonl" }, "it does not go with --record")]
    [InlineData(new[] { "--replay", "run.jsonl", "--headless", "--screenshot", "x.png" }, "--screenshot needs a window")]
    public void RecordAndReplay_AreRead_AndWhatClashesWithAReplaysRecordIsAnError(string[] args, string? expected)
    {
        var outcome = Parse(args);

        if (expected == null)
        {
            Assert.True(outcome.IsValid, string.Join("; ", outcome.Errors));
            var a = outcome.Arguments!;
            // The expected values are worked out from the row's own arguments, so a flag that is
            // absent must also read back as null or false.
            Assert.Equal(args.Contains("--record") ? "run.jsonl" : null, a.RecordPath);
            Assert.Equal(args.Contains("--replay") ? "run.jsonl" : null, a.ReplayPath);
            Assert.Equal(args.Contains("--headless"), a.Headless);
        }
        else
        {
            Assert.Contains(outcome.Errors, e => e.Contains(expected, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void ARecordInAFolderThatDoesNotExist_IsAnError_BeforeTheRunIsPlayed()
    {
        var missing = Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid().ToString("N"));

        // No folder check is passed in, so the default one looks at the disk and the missing
        // folder is reported while parsing.
        var outcome = LaunchCommandLine.Parse(["--record", Path.Combine(missing, "run.jsonl")]);

        Assert.Contains(outcome.Errors, e => e.Contains(missing, StringComparison.Ordinal));
    }

    [Fact]
    public void APressName_MayHoldAnAt_SinceTheLastOneSplits()
    {
        Assert.True(ScheduledPress.TryParse("Btn@Home@2.25", out var press, out _));
        Assert.Equal(new ScheduledPress("Btn@Home", 2.25), press);
    }

    [Fact]
    public void ALevelsFile_IsReadAtStart_AndABrokenOneIsRefused_NamingTheFile()
    {
        // One course is repeated 26 times to make a full file, hence the count of 26 expected
        // below. The broken file stops inside its array, so it can be read but not parsed.
        string course = "{ \"characterCount\": 6, \"course\": [\"Axe\", \"EmptyProps\", \"Finish\"] }";
        string good = "{ \"levels\": [" + string.Join(", ", Enumerable.Repeat(course, 26)) + "] }";
        var files = new Dictionary<string, string> { ["good.json"] = good, ["broken.json"] = "{ \"levels\": [" };
        // Files come from the dictionary, and an unknown name throws as a real read would.
        // "missing.json" therefore tests a failed read and "broken.json" a failed parse, and both
        // must end as errors rather than exceptions.
        CommandLineOutcome Read(string file) => LaunchCommandLine.Parse(["--levels-file", file], _ => true,
            path => files.TryGetValue(path, out var text) ? text : throw new FileNotFoundException($"Could not find file '{path}'."));

        Assert.Equal(26, Read("good.json").Arguments!.Levels!.Count);
        Assert.Null(Parse().Arguments!.Levels);
        Assert.All(new[] { "broken.json", "missing.json" }, file =>
        {
            var outcome = Read(file);
            Assert.False(outcome.IsValid);
            // The message has to open with the flag and the file name, whichever of the two
            // failures lies behind it.
            Assert.Contains(outcome.Errors, e => e.StartsWith($"--levels-file \"{file}\": ", StringComparison.Ordinal));
        });
    }
}
