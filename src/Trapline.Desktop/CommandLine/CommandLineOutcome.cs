namespace Trapline.Desktop.CommandLine;

/// <summary>
/// The result of reading the command line: arguments to run with, a request for help, or the errors found.
/// <see cref="Usage"/> is the help text when help was asked for or errors were found, so errors can be followed by
/// it; empty for arguments to run with.
/// </summary>
internal sealed record CommandLineOutcome(LaunchArguments? Arguments, bool HelpRequested, IReadOnlyList<string> Errors, string Usage)
{
    public const int UsageErrorExitCode = 2;

    public bool IsValid => Arguments != null;
}
