using System.Diagnostics;
using System.Globalization;

namespace Trapline.Bench.Window;

/// <summary>Runs a program to its end, keeps everything it wrote, and samples its peak resident memory while it runs.</summary>
internal static class ChildProcess
{
    public static RunResult Run(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        foreach (var (key, value) in environment) start.Environment[key] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        double peak = 0;
        while (!process.WaitForExit(50)) peak = Math.Max(peak, PeakRssMb(process.Id));
        return RunResult.Parse(output.Result + errors.Result, peak);
    }

    /// <summary>VmHWM of the process (or of its child, when it is xvfb-run's dotnet), in MB; 0 when unknown.</summary>
    private static double PeakRssMb(int pid)
    {
        double peak = 0;
        foreach (var id in WithDescendants(pid))
        {
            try
            {
                foreach (var line in File.ReadLines($"/proc/{id}/status"))
                    if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                        peak = Math.Max(peak, double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0);
            }
            catch (IOException)
            {
                // Gone between the listing and the read.
            }
        }
        return peak;
    }

    private static IEnumerable<int> WithDescendants(int pid)
    {
        yield return pid;
        string children = $"/proc/{pid}/task/{pid}/children";
        string text;
        try
        {
            text = File.Exists(children) ? File.ReadAllText(children) : "";
        }
        catch (IOException)
        {
            yield break;
        }
        foreach (var child in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            foreach (var id in WithDescendants(int.Parse(child, CultureInfo.InvariantCulture)))
                yield return id;
    }
}
