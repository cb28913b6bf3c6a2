using Trapline.Content;
using Trapline.Desktop.CommandLine;
using Trapline.Desktop.Rendering;
using Trapline.Desktop.Rendering.Portraits;
using Trapline.Desktop.Windowing;
using Trapline.Engine.Services;
using Trapline.Engine.UI;
using Trapline.Services;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// Runs the game in a desktop window: prepares the session, builds the game, opens the window, installs the
/// platform services, boots, loops, and on the way out saves progress and releases the GPU and the window.
/// </summary>
internal static class DesktopHost
{
    public const int FailureExitCode = 1;

    public static int Run(LaunchArguments arguments)
    {
        // The shared art and sounds take most of the start's CPU and need no window: they are made on workers
        // while the window and the GPU's resources are set up.
        _ = Task.Run(PrepareContent);
        using var session = DesktopSession.Start(arguments);
        if (session == null) return FailureExitCode;
        var log = session.Log;
        var host = TraplineGame.Create(session.Settings, new SeededRandom(session.Seed), log, new LaunchOptions
        {
            ShowFrameTime = arguments.ShowFrameTime,
            Offline = arguments.Offline,
            Levels = arguments.Levels,
        }, ServiceSettings.Load(session.DataDirectory, log));

        var window = DesktopWindow.Prepare(host, session.DataDirectory, arguments.Frames.HasValue, log);
        if (!GameWindow.Open(log, window.OpenWidth, window.OpenHeight)) return FailureExitCode;
        window.Opened(new WindowIcon());
        var platform = new DesktopPlatform(log, session.DataDirectory, new ScreenShake(), host.Services.Get<ScreenSize>());
        FrameRenderer? renderer = null;
        PortraitCache? portraits = null;
        try
        {
            DesktopServices.Install(host, platform);
            renderer = new FrameRenderer(log);
            portraits = new PortraitCache(PortraitFolder(), log);
            portraits.Add(TrapPortraits.Recipes(host.Services.Get<GameContent>()));
            host.Boot();
            return new FrameLoop(host, renderer, portraits, platform, window, arguments).Run();
        }
        catch (Exception e)
        {
            log.Error($"The game stopped on an error: {e}");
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
