using System.Diagnostics;

namespace Trapline.ChildProcess.Probes;

/// <summary>Starts this project's own executable as a child process, from beside whoever references it.</summary>
public static class Child
{
    public static string DllPath => Path.Combine(AppContext.BaseDirectory, "Trapline.ChildProcess.dll");

    // The host running us when it is dotnet itself (test hosts, the bench), so the child needs no dotnet on the path.
    private static string DotnetHost =>
        Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";

    public static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(DllPath);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return Process.Start(info) ?? throw new InvalidOperationException("the child process did not start");
    }
}
