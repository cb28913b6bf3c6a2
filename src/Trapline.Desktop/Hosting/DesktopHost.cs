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
/// Runs the game in a desktop window: prepares the session, builds the game on a worker while the window opens,
/// installs the platform services, boots, loops, and on the way out saves progress and releases the GPU and the
/// window. Every run is recorded as it plays, so one that stops on an error leaves a replay of itself beside the log.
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
        // The game is built on a worker while the window and its GL context open here: neither needs the other,
        // and each takes about a fifth of the time to the first frame.
        var creating = Task.Run(() => TraplineGame.Create(session.Settings, new SeededRandom(session.Seed), log, setup.Launch, setup.Services));
        var window = DesktopWindow.Prepare(session.DataDirectory, arguments.Frames.HasValue, log);
        RunRecorder? recorder = null;
        try
        {
            return RunInWindow(creating, window, log, session.DataDirectory, arguments, host =>
            {
                recorder = new RunRecorder(host, header);
                var recording = new LiveRecording(recorder, arguments.RecordPath, session.DataDirectory, log);
                return new WindowedRun(new LiveFrames(host, recorder, arguments),
                    Finished: status => recording.SaveFinished(host) ? status : FailureExitCode,
                    ErrorNote: () => recording.SaveAfterError(DateTime.UtcNow) is { } file
                        ? $" (the run so far is in {file}: play it again with --replay {file})"
                        : "");
            });
        }
        finally
        {
            recorder?.Dispose();
        }
    }

    /// <summary>
    /// Opens the window while <paramref name="creating"/> builds the game, boots it and plays the frames of the run
    /// <paramref name="start"/> makes for it until they end.
    /// </summary>
    public static int RunInWindow(Task<GameHost> creating, DesktopWindow window, DebugLog log, string? dataDirectory,
        LaunchArguments arguments, Func<GameHost, WindowedRun> start)
    {
        // The font is rasterized and the window's icon painted on workers while the window opens.
        var font = FontLoader.Prepare();
        var icon = Task.Run(() => new WindowIcon());
        if (!GameWindow.Open(log, window.OpenWidth, window.OpenHeight))
        {
            // The game being built may still write to the log, which closes when this returns.
            WaitQuietly(creating);
            return FailureExitCode;
        }
        GameHost? host = null;
        WindowedRun? run = null;
        DesktopPlatform? platform = null;
        FrameRenderer? renderer = null;
        PortraitCache? portraits = null;
        try
        {
            // The renderer needs nothing of the game, so its shaders and sprites go up while the game may still be
            // being built. Portraits are still to come into some textures, which keep their pixels till then.
            PortraitCache? due = null;
            renderer = new FrameRenderer(log, font, texture => due?.IsDue(texture) ?? false);
            host = creating.GetAwaiter().GetResult();
            window.Opened(icon.GetAwaiter().GetResult(), host.Pause);
            run = start(host);
            platform = new DesktopPlatform(log, dataDirectory, new ScreenShake(), host.Services.Get<ScreenSize>());
            DesktopServices.Install(host, platform);
            portraits = due = new PortraitCache(PortraitFolder(), log, renderer.Textures);
            portraits.Add(TrapPortraits.Recipes(host.Services.Get<GameContent>()));
            portraits.Add(SkinPortraits.Recipes(host.Services.Get<GameContent>()));
            host.Boot();
            return run.Finished(new FrameLoop(host, renderer, portraits, platform, window, run.Source, arguments).Run());
        }
        catch (Exception e)
        {
            log.Error($"The game stopped on an error{run?.ErrorNote() ?? ""}: {e}");
            return FailureExitCode;
        }
        finally
        {
            window.Closing();
            host?.Shutdown();
            platform?.Shutdown();
            portraits?.Dispose();
            renderer?.Dispose();
            GameWindow.Close();
        }
    }

    private static void WaitQuietly(Task task)
    {
        try
        {
            task.Wait();
        }
        catch (AggregateException)
        {
            // The run has already failed and said why; the game it no longer needs may fail as it likes.
        }
    }

    private static string PortraitFolder() => Path.Combine(CacheFolder.ForThisUser(), "portraits");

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
