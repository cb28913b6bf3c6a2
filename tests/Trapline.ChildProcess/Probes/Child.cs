using System.Diagnostics;

namespace Trapline.ChildProcess.Probes;

/// <summary>Starts this project's own executable as a child process, from beside whoever references it.</summary>
public static class Child
{
    public static string DllPath => Path.Combine(AppContext.BaseDirectory, "Trapline.ChildProcess.dll");

    public static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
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
