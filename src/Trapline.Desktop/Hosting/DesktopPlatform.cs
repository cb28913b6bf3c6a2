using Trapline.Engine.Services;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// What the desktop offers the platform services it installs (the log, the data folder, the screen shake, the
/// window size), and the list of what they must release at exit, in reverse order of installation.
/// </summary>
internal sealed class DesktopPlatform(DebugLog log, string? dataDirectory, ScreenShake shake, ScreenSize screen)
{
    private readonly List<(string Name, Action Release)> releases = [];

    public DebugLog Log { get; } = log;

    /// <summary>The folder for progress, the log and service settings; null when the run keeps everything in memory.</summary>
    public string? DataDirectory { get; } = dataDirectory;

    public ScreenShake Shake { get; } = shake;

    public ScreenSize Screen { get; } = screen;

    /// <summary>Registers <paramref name="release"/> to run at exit (closing an audio device, say).</summary>
    public void OnShutdown(string name, Action release) => releases.Add((name, release));

    /// <summary>Runs the releases newest first; one that fails is logged and the rest still run.</summary>
    public void Shutdown()
    {
        for (int i = releases.Count - 1; i >= 0; i--)
        {
            var (name, release) = releases[i];
            try
            {
                release();
            }
            catch (Exception e)
            {
                Log.Error($"Releasing {name} failed: {e.Message}");
            }
        }
        releases.Clear();
    }
}
