/*
 * Runs the balance subcommand from raw arguments to exit code. Run first hands worker processes
 * over to BalanceWorker; otherwise it parses the arguments, creates the output folder, expands the
 * request into jobs, plays them through BalanceWorkers and writes two text tables and two plots
 * from one BalanceReport. The exit code is 0 for help or a written report, 1 when the folder or a
 * report file fails, and the usage error code for bad arguments. PlayOne and Unfinished turn a
 * single job into a LevelRun, so a failed game still has a row to report.
 */
using System.Diagnostics;
using Spectre.Console;
using Trapline.Autoplay;
using Trapline.Content.Levels;

namespace Trapline.Desktop.Balance;

/// <summary>
/// The balance subcommand: every chosen level × skill × seed played headless by the autoplayer, one worker process a
/// core, with a live progress bar, then the report written to the folder. No window is opened.
/// </summary>
internal static class BalanceCommand
{
    public const string MarkdownFile = "balance.md";
    public const string CsvFile = "balance.csv";

    /// <summary>
    /// Takes the arguments after the subcommand's name and returns the process exit code. Errors go
    /// to standard error, while requested help and the closing summary go to standard output.
    /// </summary>
    public static int Run(IReadOnlyList<string> args)
    {
        // This must come before parsing: the worker flag is no option of the command line, so
        // Parse would reject it. It counts only as the sole argument.
        if (args.Count == 1 && args[0] == BalanceWorker.Flag) return BalanceWorker.Run();
        var catalogue = LevelCatalogue.Prepared;
        var (arguments, help, errors, usage) = BalanceCommandLine.Parse(args, catalogue.Count);
        if (help)
        {
            Console.Out.Write(usage);
            return 0;
        }
        // Null arguments without a help request mean at least one error; each is printed before
        // the usage text.
        if (arguments == null)
        {
            foreach (var error in errors) Console.Error.WriteLine($"trapline balance: {error}");
            Console.Error.WriteLine();
            Console.Error.Write(usage);
            return Trapline.Desktop.CommandLine.CommandLineOutcome.UsageErrorExitCode;
        }
        // The folder is created before any game is played, so a bad path fails at once instead of
        // after the whole run. A folder that already exists is accepted.
        try
        {
            Directory.CreateDirectory(arguments.OutDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"trapline balance: the folder \"{arguments.OutDirectory}\" cannot be created ({e.Message})");
            return 1;
        }

        // Displayed levels count from 1 and job indexes from 0, so levels 3 to 5 become indexes 4,
        // 3, 2. With 3 seeds, each of those is paired with every skill and with seeds 1, 2 and 3.
        var jobs = Jobs(arguments);
        long start = Stopwatch.GetTimestamp();
        var runs = Play(jobs);
        // The elapsed time is read here, once Play has returned, so it covers the games but not
        // the writing of the report.
        var report = new BalanceReport(catalogue, runs, arguments.Seeds, Stopwatch.GetElapsedTime(start));
        return Write(report, arguments.OutDirectory);
    }

    /// <summary>The longest levels first, so the last games to finish are short ones and every core stays busy.</summary>
    private static List<BalanceJob> Jobs(BalanceArguments arguments) =>
        [.. from index in Enumerable.Range(arguments.FirstLevel - 1, arguments.LastLevel - arguments.FirstLevel + 1).Reverse()
            from skill in BalanceReport.Skills
            from seed in Enumerable.Range(1, arguments.Seeds)
            select new BalanceJob(index, skill, seed)];

    private static List<(BalanceJob, LevelRun)> Play(List<BalanceJob> jobs)
    {
        var workers = new BalanceWorkers(Environment.ProcessorCount);
        // The progress callback returns nothing, so the result leaves it through this captured
        // variable. Start returns only after the callback has ended, so the list is filled by the
        // time it is returned.
        List<(BalanceJob, LevelRun)> runs = [];
        AnsiConsole.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var bar = context.AddTask($"{jobs.Count} games on {Environment.ProcessorCount} cores", maxValue: jobs.Count);
                // The bar's maximum is the job count and each call adds 1, so it fills when the
                // callback has been called once per job.
                runs = workers.Play(jobs, () => bar.Increment(1));
            });
        return runs;
    }

    /// <summary>A level that never ends is a finding of the report, not a crash of it.</summary>
    public static LevelRun PlayOne(BalanceJob job)
    {
        // Only InvalidOperationException becomes an unfinished run, with its message on standard
        // error; any other exception passes to the caller.
        try
        {
            return HeadlessPlay.Level(job.LevelIndex, job.Skill, job.Seed);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"trapline balance: {e.Message}");
            return Unfinished(job);
        }
    }

    /// <summary>
    /// Stands in for a game without a result: it keeps the job's level and seed, and takes the time
    /// limit as its duration.
    /// </summary>
    public static LevelRun Unfinished(BalanceJob job) => new(job.LevelIndex, job.Seed, "unfinished", 0, 0, HeadlessPlay.MaxSeconds, [], []);

    private static int Write(BalanceReport report, string folder)
    {
        string md = Path.Combine(folder, MarkdownFile), csv = Path.Combine(folder, CsvFile);
        string winRate = Path.Combine(folder, BalancePlots.WinRateFile), trapKills = Path.Combine(folder, BalancePlots.TrapKillsFile);
        // The four files are written one after another, so a failure part way leaves the earlier
        // ones in the folder and still returns 1.
        try
        {
            File.WriteAllText(md, BalanceMarkdown.Write(report));
            File.WriteAllText(csv, BalanceCsv.Write(report));
            BalancePlots.WinRate(report, winRate);
            BalancePlots.TrapKills(report, trapKills);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"trapline balance: the report cannot be written to \"{folder}\" ({e.Message})");
            return 1;
        }
        // Missed targets are only printed; they do not change the exit code, which stays 0 once
        // the files are written.
        Console.Out.WriteLine($"{report.Games} games in {report.Elapsed.TotalSeconds:0.0} s; levels missing a target: "
            + (report.Levels.Any(l => l.Misses.Count > 0) ? string.Join(", ", report.Levels.Where(l => l.Misses.Count > 0).Select(l => l.Number)) : "none"));
        foreach (var band in BalanceTargets.CasualBands(report.Levels, report.Catalogue.Count))
            Console.Out.WriteLine($"casual at {band.Band}: {band.Rate:0%} won (target {band.Low:0%}-{band.High:0%}){(band.Met ? "" : " MISSED")}");
        Console.Out.WriteLine($"wrote {md}, {csv}, {winRate}, {trapKills}");
        return 0;
    }
}
