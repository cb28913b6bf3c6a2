/*
 * Chooses what the process does from its first argument: a matching subcommand gets the remaining
 * arguments and supplies the exit code, while anything else is parsed as launch options, which
 * print usage, report errors or run the desktop host.
 */
using Trapline.Desktop.Balance;
using Trapline.Desktop.CommandLine;
using Trapline.Desktop.Hosting;
using Trapline.Desktop.Windowing;

namespace Trapline.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == BalanceCommandLine.Name) return BalanceCommand.Run(args[1..]);
        if (args.Length > 0 && args[0] == IconCommand.Name) return IconCommand.Run(args[1..]);
        StartUpJitProfile.Start(CacheFolder.ForThisUser());
        var outcome = LaunchCommandLine.Parse(args);
        if (outcome.HelpRequested)
        {
            Console.Out.Write(outcome.Usage);
            return 0;
        }
        // Help was tested first, so asking for it exits with 0 whatever else was wrong.
        if (!outcome.IsValid)
        {
            foreach (var error in outcome.Errors) Console.Error.WriteLine($"trapline: {error}");
            Console.Error.WriteLine();
            Console.Error.Write(outcome.Usage);
            return CommandLineOutcome.UsageErrorExitCode;
        }
        return DesktopHost.Run(outcome.Arguments!);
    }
}
