using System.Diagnostics;

namespace Trapline.Tests.Support;

/// <summary>Starts the tests' child process (tests/Trapline.ChildProcess), built beside the test assembly.</summary>
internal static class ChildRun
{
    public static string DllPath => Path.Combine(AppContext.BaseDirectory, "Trapline.ChildProcess.dll");

    public static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(DllPath);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return Process.Start(info) ?? throw new InvalidOperationException("the child process did not start");
    }

    /// <summary>Runs the child to its end; its standard output, or a failure with its standard error.</summary>
    public static async Task<string> RunAsync(params string[] args)
    {
        using var child = Start(args);
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        await child.WaitForExitAsync();
        if (child.ExitCode != 0) throw new Xunit.Sdk.XunitException($"the child process failed ({child.ExitCode}): {await errors}");
        return await output;
    }
}
