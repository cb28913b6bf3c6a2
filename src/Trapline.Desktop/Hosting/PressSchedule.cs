using System.Globalization;
using Trapline.Desktop.CommandLine;
using Trapline.Engine;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// The --press entries of the command line, fired in time order on the first frame at which the run has lasted each
/// one's time (real seconds, which go on while the game is paused, so a press can close a pause panel). They go
/// through the game's input queue, as a click does, and land at the start of the next frame (so a recording of the
/// run holds them). A press that finds no live button says so in the log instead of passing unnoticed.
/// </summary>
internal sealed class PressSchedule
{
    // Frame times are floats summed into a double; a press due at exactly 1 s must not slip a frame.
    private const double Tolerance = 1e-6;

    private readonly ScheduledPress[] presses;
    private int next;

    public PressSchedule(IReadOnlyList<ScheduledPress> presses)
    {
        // OrderBy is stable: presses due at the same time fire in the order they were given.
        this.presses = [.. presses.OrderBy(p => p.Seconds)];
    }

    public int Remaining => presses.Length - next;

    /// <summary>Fires every press now due; call after each frame's step.</summary>
    public void FireDue(GameHost host)
    {
        double now = host.Time.UnscaledTime;
        while (next < presses.Length && now + Tolerance >= presses[next].Seconds)
        {
            var press = presses[next++];
            string at = now.ToString("0.###", CultureInfo.InvariantCulture);
            if (press.Key is { } key)
            {
                host.Input.QueueKey(key);
                host.Log.Info($"--press {press}: key {key} at {at} s");
            }
            else if (host.Input.CanPressByName(press.ButtonName))
            {
                host.Input.QueueNamedPress(press.ButtonName);
                host.Log.Info($"--press {press}: pressed \"{press.ButtonName}\" at {at} s");
            }
            else
                host.Log.Warning($"--press {press}: no live, interactable button named \"{press.ButtonName}\" at {at} s");
        }
    }

    /// <summary>Names, at the end of a run, the presses whose time never came.</summary>
    public void ReportUnfired(DebugLog log)
    {
        for (int i = next; i < presses.Length; i++)
            log.Warning($"--press {presses[i]}: never fired, the run ended first");
    }
}
