namespace Trapline.Desktop.CommandLine;

/// <summary>
/// The result of reading the command line: arguments to run with, a request for help, or the errors found.
/// <see cref="Usage"/> is the help text either way, so errors can be followed by it.
/// </summary>
internal sealed record CommandLineOutcome(LaunchArguments? Arguments, bool HelpRequested, IReadOnlyList<string> Errors, string Usage)
{
    public const int UsageErrorExitCode = 2;

    public bool IsValid => Arguments != null;
}
