using Trapline.Content;
using Trapline.Desktop.CommandLine;
using Trapline.Desktop.Rendering;
using Trapline.Desktop.Rendering.Portraits;
using Trapline.Desktop.Replays;
using Trapline.Desktop.Windowing;
using Trapline.Engine;
using Trapline.Engine.Replays;
using Trapline.Engine.Services;
using Trapline.Engine.UI;
using Trapline.Services;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// Runs the game in a desktop window: prepares the session, builds the game, opens the window, installs the
/// platform services, boots, loops, and on the way out saves progress and releases the GPU and the window. Every
/// run is recorded as it plays, so one that stops on an error leaves a replay of itself beside the log.
/// </summary>
internal static class DesktopHost
{
    public const int FailureExitCode = 1;

    public static int Run(LaunchArguments arguments)
    {
        // The shared art and sounds take most of the start's CPU and need no window: they are made on workers
        // while the window and the GPU's resources are set up.
        _ = Task.Run(PrepareContent);
        if (arguments.ReplayPath != null) return ReplayHost.Run(arguments);
        using var session = DesktopSession.Start(arguments);
        if (session == null) return FailureExitCode;
        var log = session.Log;
        var setup = new RunSetup(
            new LaunchOptions { ShowFrameTime = arguments.ShowFrameTime, Offline = arguments.Offline, Levels = arguments.Levels },
            ServiceSettings.Load(session.DataDirectory, log),
            arguments.LevelsText);
        var header = LiveRecording.Header(session.Settings, session.Seed, setup);
        var host = TraplineGame.Create(session.Settings, new SeededRandom(session.Seed), log, setup.Launch, setup.Services);
        using var recorder = new RunRecorder(host, header);
        var recording = new LiveRecording(recorder, arguments.RecordPath, session.DataDirectory, log);
        var window = DesktopWindow.Prepare(host, session.DataDirectory, arguments.Frames.HasValue, log);
        return RunInWindow(host, window, log, session.DataDirectory, new LiveFrames(host, recorder, arguments), arguments,
            finished: status => recording.SaveFinished(host) ? status : FailureExitCode,
            errorNote: () => recording.SaveAfterError(DateTime.UtcNow) is { } file
                ? $" (the run so far is in {file}: play it again with --replay {file})"
                : "");
    }

    /// <summary>
    /// Opens the window, boots <paramref name="host"/> and plays <paramref name="source"/>'s frames until they end.
    /// <paramref name="finished"/> sees the loop's status before the game shuts down and gives the run's;
    /// <paramref name="errorNote"/> adds to the line that reports an error.
    /// </summary>
    public static int RunInWindow(GameHost host, DesktopWindow window, DebugLog log, string? dataDirectory, IFrameSource source,
        LaunchArguments arguments, Func<int, int> finished, Func<string> errorNote)
    {
        // The font is rasterized on a worker while the window opens.
        var font = FontLoader.Prepare();
        if (!GameWindow.Open(log, window.OpenWidth, window.OpenHeight)) return FailureExitCode;
        window.Opened(new WindowIcon());
        var platform = new DesktopPlatform(log, dataDirectory, new ScreenShake(), host.Services.Get<ScreenSize>());
        FrameRenderer? renderer = null;
        PortraitCache? portraits = null;
        try
        {
            DesktopServices.Install(host, platform);
            // Portraits are still to come into some textures, which keep their pixels till then.
            PortraitCache? due = null;
            renderer = new FrameRenderer(log, font, texture => due?.IsDue(texture) ?? false);
            portraits = due = new PortraitCache(PortraitFolder(), log, renderer.Textures);
            portraits.Add(TrapPortraits.Recipes(host.Services.Get<GameContent>()));
            portraits.Add(SkinPortraits.Recipes(host.Services.Get<GameContent>()));
            host.Boot();
            return finished(new FrameLoop(host, renderer, portraits, platform, window, source, arguments).Run());
        }
        catch (Exception e)
        {
            log.Error($"The game stopped on an error{errorNote()}: {e}");
            return FailureExitCode;
        }
        finally
        {
            window.Closing();
            host.Shutdown();
            platform.Shutdown();
            portraits?.Dispose();
            renderer?.Dispose();
            GameWindow.Close();
        }
    }

    private static string PortraitFolder() => Path.Combine(
        CacheFolder.Resolve(Environment.GetEnvironmentVariable("XDG_CACHE_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)),
        "portraits");

    private static void PrepareContent()
    {
        try
        {
            GameContent.PrepareShared();
        }
        catch (Exception)
        {
            // Kept by the lazy values that failed: the game meets the same error where it first needs them, and reports it.
        }
    }
}
