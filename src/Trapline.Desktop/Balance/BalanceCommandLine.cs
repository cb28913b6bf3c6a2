/*
 * Turns the balance arguments into a checked BalanceArguments, a help request or a list of errors,
 * with the usage text in each case. Parse lets System.CommandLine split the options as plain
 * strings, then checks the values itself, using TryRange for the levels. Arguments are non-null
 * only when there are no errors and no help request, so callers can test for null.
 */
using System.CommandLine;
using System.Globalization;

namespace Trapline.Desktop.Balance;

/// <summary>Reads <c>balance --out DIR [--seeds N] [--levels A-B]</c>; every error names the flag and what it expects.</summary>
internal static class BalanceCommandLine
{
    public const string Name = "balance";
    public const int DefaultSeeds = 3;

    private const string Description =
        "Play every prepared level headless with the three autoplay skills over several seeds, in parallel, and write "
        + "balance.md, balance.csv, win-rate.png and trap-kills.png to DIR.";

    /// <summary>The outcome for the arguments after the subcommand's name; <paramref name="levelCount"/> bounds --levels.</summary>
    public static (BalanceArguments? Arguments, bool HelpRequested, IReadOnlyList<string> Errors, string Usage) Parse(IReadOnlyList<string> args, int levelCount)
    {
        // All three options are read as strings, so a bad number reaches the checks below and gets
        // their message instead of the parser's conversion error.
        var outDir = new Option<string?>("--out") { Description = "Write the report into DIR (created if missing)", HelpName = "DIR" };
        var seeds = new Option<string?>("--seeds") { Description = $"Seeds per level and skill (default {DefaultSeeds})", HelpName = "N" };
        var levels = new Option<string?>("--levels") { Description = $"Displayed levels A to B only (default 1-{levelCount})", HelpName = "A-B" };
        var command = new RootCommand(Description) { outDir, seeds, levels };
        // A root command brings its own version option, which is removed here. The loop runs
        // backwards because RemoveAt shifts the later entries down.
        for (int i = command.Options.Count - 1; i >= 0; i--)
            if (command.Options[i] is VersionOption) command.Options.RemoveAt(i);
        // Without a replacer, an argument starting with @ is taken literally, not expanded as a
        // response file.
        var config = new ParserConfiguration { ResponseFileTokenReplacer = null };
        var result = command.Parse(args, config);
        string usage = Usage(command, config);

        var errors = result.Errors.Select(e => e.Message).ToList();
        // Parser errors return before the values are read, so the messages below are added only to
        // a command line that parsed.
        if (errors.Count == 0 && result.Action is System.CommandLine.Help.HelpAction) return (null, true, [], usage);
        if (errors.Count > 0) return (null, false, errors, usage);

        string? dir = result.GetValue(outDir);
        if (string.IsNullOrWhiteSpace(dir)) errors.Add("balance needs --out DIR, the folder to write the report into");
        // The default survives only when --seeds is absent, since TryParse overwrites it. A failed
        // parse leaves 0, but the error then keeps it from being used. NumberStyles.None admits
        // digits only: "+3" and " 3" are refused.
        int seedCount = DefaultSeeds;
        if (result.GetValue(seeds) is { } seedText && !(int.TryParse(seedText, NumberStyles.None, CultureInfo.InvariantCulture, out seedCount) && seedCount is >= 1 and <= 100))
            errors.Add($"--seeds \"{seedText}\": expected a whole number of seeds from 1 to 100");
        int first = 1, last = levelCount;
        if (result.GetValue(levels) is { } range && !TryRange(range, levelCount, out first, out last))
            errors.Add($"--levels \"{range}\": expected A-B, two displayed levels with 1 ≤ A ≤ B ≤ {levelCount} (or one level, A)");
        return errors.Count > 0 ? (null, false, errors, usage) : (new BalanceArguments(dir!, seedCount, first, last), false, [], usage);
    }

    /// <summary>"A-B" or a lone "A", inside 1 to <paramref name="levelCount"/>.</summary>
    public static bool TryRange(string text, int levelCount, out int first, out int last)
    {
        // Splits at the first dash. "3-7" gives 3 and 7, and "5" gives 5 and 5; "3-", "-5" and
        // "1-2-3" fail because one side is empty or not all digits.
        int dash = text.IndexOf('-');
        string a = dash < 0 ? text : text[..dash], b = dash < 0 ? text : text[(dash + 1)..];
        // The single & is needed: both parses must run so that both out parameters are assigned,
        // even when the first fails.
        bool read = int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out first)
            & int.TryParse(b, NumberStyles.None, CultureInfo.InvariantCulture, out last);
        return read && first >= 1 && first <= last && last <= levelCount;
    }

    private static string Usage(RootCommand command, ParserConfiguration config)
    {
        // The help text is captured by running --help into a string. The parser knows only the
        // executable's name, so the subcommand is inserted after it wherever it appears.
        using var writer = new StringWriter();
        command.Parse(["--help"], config).Invoke(new InvocationConfiguration { Output = writer });
        return writer.ToString().Replace(AppDomain.CurrentDomain.FriendlyName, AppDomain.CurrentDomain.FriendlyName + " " + Name, StringComparison.Ordinal);
    }

}
