/*
 * Turns the program's arguments into a checked LaunchArguments, or into the help text with or
 * without a list of errors. Parse builds a fresh set of flags, lets System.CommandLine split and
 * convert the values, and stops there if that fails or help was asked for. Otherwise the Read
 * methods convert what the library leaves as text, and the Check methods test ranges, paths and
 * combinations. They share one error list and go on after a fault, so a player sees the problems
 * of several flags at once; a single entry in it is enough to withhold the arguments.
 */
using System.CommandLine;
using Trapline.Autoplay;
using Trapline.Content.Levels;
using Trapline.Progress;

namespace Trapline.Desktop.CommandLine;

/// <summary>The program's flags: reads them, checks them, and says what is wrong in words a player can act on.</summary>
internal static class LaunchCommandLine
{
    /// <summary>
    /// BuildCommand adds no "balance" subcommand, so this sentence in the help is the only place
    /// where this class mentions it.
    /// </summary>
    private const string Description =
        "Trapline: a one-button 3D arcade game. \"balance --out DIR\" instead plays every level headless and writes a balance report (balance --help).";

    /// <summary>
    /// Reads <paramref name="args"/>; <paramref name="folderExists"/> answers for the screenshot's folder and
    /// <paramref name="readFile"/> reads the --levels-file (tests give their own).
    /// </summary>
    public static CommandLineOutcome Parse(IReadOnlyList<string> args, Func<string, bool>? folderExists = null, Func<string, string>? readFile = null)
    {
        folderExists ??= Directory.Exists;
        readFile ??= File.ReadAllText;
        var options = new Flags();
        var root = options.BuildCommand();
        // "@..." would otherwise be read as a response file, and "--press Name@1" is close enough to confuse.
        var config = new ParserConfiguration { ResponseFileTokenReplacer = null };
        // Parse does not throw on bad input; what went wrong is gathered in the result's Errors.
        var result = root.Parse(args, config);

        // This becomes the list that the Read and Check methods add to later, so it has to be a
        // real list and not a lazy query.
        var errors = result.Errors.Select(e => ParseErrorText.ForPlayer(e.Message)).ToList();
        if (errors.Count == 0 && result.Action is System.CommandLine.Help.HelpAction)
            return new CommandLineOutcome(null, true, [], Usage(root, config));
        // Stopping here keeps GetValue below from being asked for a value that did not convert,
        // which would throw.
        if (errors.Count > 0)
            return new CommandLineOutcome(null, false, errors, Usage(root, config));

        // Flags with an optional value need two questions: GetResult tells whether the flag was
        // given, GetValue what came with it. A bare "--timing" gives Timing true and
        // TimingFromSeconds null, while "--timing 12.5" gives true and 12.5. ReadPresses and
        // ReadSkill may already add errors while this is being filled.
        var arguments = new LaunchArguments
        {
            Frames = result.GetValue(options.Frames),
            ScreenshotPath = result.GetValue(options.Screenshot),
            DataDirectory = result.GetValue(options.DataDir),
            Seed = result.GetValue(options.Seed),
            Offline = result.GetValue(options.Offline),
            ShowFrameTime = result.GetValue(options.Fps),
            Timing = result.GetResult(options.Timing) != null,
            TimingFromSeconds = result.GetValue(options.Timing),
            Presses = ReadPresses(result.GetValue(options.Press) ?? [], errors),
            Autoplay = result.GetResult(options.Autoplay) != null ? ReadSkill(result.GetValue(options.Autoplay), errors) : null,
            Level = result.GetValue(options.Level),
            RecordPath = result.GetValue(options.Record),
            ReplayPath = result.GetValue(options.Replay),
            Headless = result.GetValue(options.Headless),
        };
        // Catalogue and text are set together or not at all. This has to come before CheckReplay,
        // which looks at Levels to find a clash with --levels-file.
        if (ReadLevels(result.GetValue(options.Levels), errors, readFile) is { } levels)
            arguments = arguments with { Levels = levels.Catalogue, LevelsText = levels.Text };
        CheckFrames(arguments, errors);
        CheckScreenshot(arguments, errors, folderExists);
        CheckDataDirectory(arguments, errors);
        CheckTiming(arguments, errors);
        CheckLevel(arguments, errors);
        CheckReplay(arguments, errors, folderExists);
        // The help text is rendered (a second parse and a help pass) only when it is to be shown, not at every start.
        return errors.Count > 0
            ? new CommandLineOutcome(null, false, errors, Usage(root, config))
            : new CommandLineOutcome(arguments, false, [], "");
    }

    /// <summary>
    /// Keeps the presses in command-line order, not sorted by time. A text that does not parse
    /// leaves an error and is skipped, so the list can be shorter than the input, but Parse then
    /// returns no arguments at all.
    /// </summary>
    private static List<ScheduledPress> ReadPresses(string[] texts, List<string> errors)
    {
        var presses = new List<ScheduledPress>(texts.Length);
        foreach (var text in texts)
        {
            if (ScheduledPress.TryParse(text, out var press, out var error)) presses.Add(press);
            else errors.Add(error);
        }
        return presses;
    }

    private static AutoplaySkill? ReadSkill(string? text, List<string> errors)
    {
        // A bare "--autoplay" arrives here as null and means the default skill. The caller asks
        // only when the flag was given, so its absence never turns into Well.
        if (string.IsNullOrEmpty(text)) return AutoplaySkill.Well;
        foreach (var skill in Enum.GetValues<AutoplaySkill>())
            if (string.Equals(text, SkillName(skill), StringComparison.OrdinalIgnoreCase)) return skill;
        errors.Add($"--autoplay \"{text}\": the skill must be one of {string.Join(", ", Enum.GetValues<AutoplaySkill>().Select(SkillName))}");
        // Null alone would look like a player at the controls; the error added above is what stops
        // the run.
        return null;
    }

    /// <summary>
    /// Serves both the matching and the list in the error message, so the names offered are the
    /// names accepted, and a new enum member joins both by itself.
    /// </summary>
    private static string SkillName(AutoplaySkill skill) => skill.ToString().ToLowerInvariant();

    private static void CheckLevel(LaunchArguments arguments, List<string> errors)
    {
        // Both ends of the range are allowed, and an absent flag passes: 1 and MaxLevel are
        // accepted, 0 is refused.
        if (arguments.Level is { } level && level is < 1 or > StartingLevel.MaxLevel)
            errors.Add($"--level must be a displayed level from 1 to {StartingLevel.MaxLevel} (got {level})");
    }

    private static void CheckReplay(LaunchArguments arguments, List<string> errors, Func<string, bool> folderExists)
    {
        if (arguments.RecordPath is { } record)
        {
            /// <summary>
            /// GetFullPath throws on an empty path, so a blank name skips it and is reported below.
            /// A bare "run.jsonl" resolves against the current directory, which is then the folder
            /// checked.
            /// </summary>
            string folder = string.IsNullOrWhiteSpace(record) ? "" : Path.GetDirectoryName(Path.GetFullPath(record)) ?? "";
            if (string.IsNullOrWhiteSpace(record)) errors.Add("--record needs a file name");
            else if (!folderExists(folder)) errors.Add($"--record \"{record}\": the folder \"{folder}\" does not exist");
        }
        // Has to come before the return below, because the mistake it catches is the very case
        // where no replay was given.
        if (arguments.Headless && arguments.ReplayPath is null)
            errors.Add("--headless only goes with --replay FILE");
        if (arguments.ReplayPath is not { } replay) return;
        if (string.IsNullOrWhiteSpace(replay))
        {
            errors.Add("--replay needs a file name");
            return;
        }
        // The record holds these; a second say would make the replay another run.
        var clashes = new List<string>();
        // Clashes are gathered into one message: "--seed 5 --level 3" ends it with "--seed,
        // --level". The tests are for null and not for a value, so "--seed 0" counts as given too.
        // Flags not tested here, such as --frames and --fps, may go with a replay.
        if (arguments.Seed != null) clashes.Add("--seed");
        if (arguments.Level != null) clashes.Add("--level");
        if (arguments.Offline) clashes.Add("--offline");
        if (arguments.Levels != null) clashes.Add("--levels-file");
        if (arguments.Presses.Count > 0) clashes.Add("--press");
        if (arguments.Autoplay != null) clashes.Add("--autoplay");
        if (arguments.DataDirectory != null) clashes.Add("--data-dir");
        if (arguments.RecordPath != null) clashes.Add("--record");
        if (clashes.Count > 0)
            errors.Add($"--replay takes the seed, progress, switches and presses from its record; it does not go with {string.Join(", ", clashes)}");
        // A replay is known to be set by now, so --headless without one gets only the earlier
        // message.
        if (arguments.Headless && arguments.ScreenshotPath != null)
            errors.Add("--screenshot needs a window; it does not go with --headless");
    }

    /// <summary>
    /// Returns the parsed levels with the exact text they came from, reading the file once so the
    /// two cannot differ. Null means either no flag or a failed read, and only the latter adds an
    /// error.
    /// </summary>
    private static (LevelCatalogue Catalogue, string Text)? ReadLevels(string? path, List<string> errors, Func<string, string> readFile)
    {
        if (path == null) return null;
        try
        {
            string text = readFile(path);
            return (LevelCatalogue.Parse(text), text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // The exception's own message is passed on to the player after the flag and path.
            // Exceptions of kinds the filter does not name go up to the caller.
            errors.Add($"--levels-file \"{path}\": {e.Message}");
            return null;
        }
    }

    private static void CheckFrames(LaunchArguments arguments, List<string> errors)
    {
        // A null never matches a relational pattern, so leaving the flag out passes; 0 and
        // negative counts do not.
        if (arguments.Frames is < 1)
            errors.Add($"--frames must be at least 1 (got {arguments.Frames})");
    }

    private static void CheckScreenshot(LaunchArguments arguments, List<string> errors, Func<string, bool> folderExists)
    {
        // Each fault returns at once, so this flag gets one message at most. The blank test must
        // precede GetFullPath, which throws on an empty path.
        if (arguments.ScreenshotPath is not { } path) return;
        if (string.IsNullOrWhiteSpace(path))
        {
            errors.Add("--screenshot needs a file name");
            return;
        }
        // Case does not matter, so "shot.PNG" passes, while "shot" and "shot.jpg" are refused.
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
        {
            errors.Add($"--screenshot \"{path}\": the file name must end in .png");
            return;
        }
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";
        if (!folderExists(folder))
            errors.Add($"--screenshot \"{path}\": the folder \"{folder}\" does not exist");
    }

    private static void CheckDataDirectory(LaunchArguments arguments, List<string> errors)
    {
        // Only a given but blank name is refused; whether the folder exists is not checked here,
        // unlike those of --record and --screenshot.
        if (arguments.DataDirectory is { } dir && string.IsNullOrWhiteSpace(dir))
            errors.Add("--data-dir needs a folder name");
    }

    private static void CheckTiming(LaunchArguments arguments, List<string> errors)
    {
        // NaN fails the comparison with 0, and positive infinity passes it but fails IsFinite, so
        // both are refused. A start of 0 is allowed.
        if (arguments.TimingFromSeconds is { } from && !(from >= 0 && double.IsFinite(from)))
            errors.Add($"--timing {from}: the game time to start from must be a number of seconds, not negative");
    }

    private static string Usage(RootCommand root, ParserConfiguration config)
    {
        using var writer = new StringWriter();
        // Parses "--help" afresh on the same command, so the text comes out whatever was wrong
        // with the player's own arguments. The writer catches what would otherwise go to the
        // console.
        root.Parse(["--help"], config).Invoke(new InvocationConfiguration { Output = writer });
        return writer.ToString();
    }

    /// <summary>The flag definitions; a fresh set per parse, since System.CommandLine symbols belong to one command.</summary>
    private sealed class Flags
    {
        /// <summary>
        /// The nullable type keeps an absent flag, which reads as null, apart from a given 0, which
        /// CheckFrames has to refuse.
        /// </summary>
        public Option<int?> Frames { get; } = new("--frames") { Description = "Run N frames (a fixed 1/60 s each), then exit", HelpName = "N" };

        public Option<string?> Screenshot { get; } = new("--screenshot") { Description = "Save a PNG of the last frame to FILE", HelpName = "FILE" };

        public Option<string?> DataDir { get; } = new("--data-dir")
        {
            Description = "Keep progress.json and trapline.log in DIR (default $XDG_DATA_HOME/trapline, else ~/.local/share/trapline)",
            HelpName = "DIR",
        };

        public Option<int?> Seed { get; } = new("--seed") { Description = "Seed the game's random source (default: from the clock)", HelpName = "N" };

        public Option<bool> Offline { get; } = new("--offline") { Description = "Start with no network: no ads" };

        /// <summary>
        /// Each --press takes one value, and the flag is repeated for more: "--press A@1 --press
        /// B@2" gives two texts. They stay plain strings here, and ScheduledPress.TryParse splits
        /// and checks them.
        /// </summary>
        public Option<string[]> Press { get; } = new("--press")
        {
            Description = "Press the button whose node is named NAME when the run has lasted SECONDS (real time, which goes on "
                + "while the game is paused; repeatable); key:NAME presses a key instead (Space, Enter, Escape, Tab, ...)",
            HelpName = ScheduledPress.Form,
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = false,
        };

        public Option<string?> Levels { get; } = new("--levels-file")
        {
            Description = "Play the levels of FILE (the form of the game's levels.json) in place of the prepared ones",
            HelpName = "FILE",
        };

        public Option<bool> Fps { get; } = new("--fps") { Description = "Show the frame-time readout in the top-left corner" };

        /// <summary>
        /// The arity lets the flag stand without a number, which is why Parse also asks for its
        /// result and not only its value.
        /// </summary>
        public Option<double?> Timing { get; } = new("--timing")
        {
            Description = "At exit, log the mean, median, p95 and worst frame time, swap to swap, the CPU time spent issuing its "
                + "3D and UI passes and the process's CPU time a frame over all threads, leaving out the first 30 frames and any before game time FROM; with --frames, run uncapped",
            HelpName = "FROM",
            Arity = ArgumentArity.ZeroOrOne,
        };

        /// <summary>
        /// Held as text and not as the enum, so ReadSkill can supply the default for a bare flag
        /// and name the accepted skills in its error.
        /// </summary>
        public Option<string?> Autoplay { get; } = new("--autoplay")
        {
            Description = "The game plays itself from wherever the progress stands, menus included: well (the default), casual or careless",
            HelpName = "SKILL",
            Arity = ArgumentArity.ZeroOrOne,
        };

        public Option<int?> Level { get; } = new("--level")
        {
            Description = "Start at displayed level N: the progress is set to it, with the traps of the levels before it unlocked",
            HelpName = "N",
        };

        public Option<string?> Record { get; } = new("--record")
        {
            Description = "Write the run to FILE (JSON lines: version, seed, starting progress, presses, frame steps) to play it again",
            HelpName = "FILE",
        };

        public Option<string?> Replay { get; } = new("--replay")
        {
            Description = "Play the run recorded in FILE again and print \"digest: <hex>\" at exit (a hash of the progress and every body's pose)",
            HelpName = "FILE",
        };

        public Option<bool> Headless { get; } = new("--headless") { Description = "With --replay: no window, as fast as the machine goes" };

        /// <summary>
        /// A flag works only once it is in this list as well as declared above, and Parse must copy
        /// its value out. RootCommand brings its own help and version options; the help one stays,
        /// since Parse and Usage rely on it. The loop runs backwards so that a removal does not
        /// shift the entries still to be looked at.
        /// </summary>
        public RootCommand BuildCommand()
        {
            var root = new RootCommand(Description)
            {
                Frames, Screenshot, DataDir, Seed, Offline, Press, Fps, Levels, Timing, Autoplay, Level, Record, Replay, Headless,
            };
            // The game has no version to report; keep the flag list to what the README documents.
            for (int i = root.Options.Count - 1; i >= 0; i--)
                if (root.Options[i] is VersionOption) root.Options.RemoveAt(i);
            return root;
        }
    }
}
