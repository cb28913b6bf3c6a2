using System.Runtime.InteropServices;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// Ctrl+C or a polite kill ends the run as closing the window does: the frame finishes, progress is saved and a
/// --record file written, instead of the process dying mid-frame with the run lost.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public StopSignal()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop),
        ];
    }

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    private void Stop(PosixSignalContext context)
    {
        // A second signal while the first is being honoured ends the process the usual way.
        context.Cancel = !requested;
        requested = true;
    }
}
