using System.Globalization;
using System.Text.Json;
using Trapline.Autoplay;

namespace Trapline.Desktop.Balance;

/// <summary>
/// A worker process of the balance pass (<c>balance --worker</c>): reads one job a line from standard input
/// ("level-index skill seed"), plays it headless and writes its run as one JSON line to standard output, until the
/// input ends. Games in separate processes share no collector and no library locks, which in one process cost a
/// third of every thread's time.
/// </summary>
internal static class BalanceWorker
{
    public const string Flag = "--worker";

    public static int Run()
    {
        string? line;
        while ((line = Console.In.ReadLine()) != null)
        {
            if (line.Length == 0) continue;
            var job = Parse(line);
            Console.Out.WriteLine(JsonSerializer.Serialize(BalanceCommand.PlayOne(job) with { Runners = [] }));
            Console.Out.Flush();
        }
        return 0;
    }

    public static string Format(BalanceJob job) => string.Create(CultureInfo.InvariantCulture, $"{job.LevelIndex} {job.Skill} {job.Seed}");

    public static BalanceJob Parse(string line)
    {
        var parts = line.Split(' ');
        return new BalanceJob(int.Parse(parts[0], CultureInfo.InvariantCulture), Enum.Parse<AutoplaySkill>(parts[1]), int.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    public static LevelRun? Read(string line) => JsonSerializer.Deserialize<LevelRun>(line);
}
