using Trapline.ChildProcess.Probes;

namespace Trapline.Tests.Support;

/// <summary>Runs the tests' child process (tests/Trapline.ChildProcess) to its end.</summary>
internal static class ChildRun
{
    /// <summary>The child's standard output, or a failure with its standard error.</summary>
    public static async Task<string> RunAsync(params string[] args)
    {
        using var child = Child.Start(args);
        child.StandardInput.Close();
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        await child.WaitForExitAsync();
        if (child.ExitCode != 0) throw new Xunit.Sdk.XunitException($"the child process failed ({child.ExitCode}): {await errors}");
        return await output;
    }
}
