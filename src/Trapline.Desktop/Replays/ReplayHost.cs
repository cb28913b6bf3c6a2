using System.Diagnostics;
using System.Globalization;
using Trapline.Desktop.CommandLine;
using Trapline.Desktop.Hosting;
using Trapline.Desktop.Logging;
using Trapline.Desktop.Windowing;
using Trapline.Engine;
using Trapline.Engine.Diagnostics;
using Trapline.Engine.Replays;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;

namespace Trapline.Desktop.Replays;

/// <summary>
/// Plays a record file again (--replay), in the window or with --headless as fast as the machine goes, from the
/// record's seed, progress and switches, in memory: the player's own progress is never read or written. At exit it
/// prints "digest: " and the state's digest, and says whether it matches the one the recording ended with.
/// </summary>
internal static class ReplayHost
{
    /// <summary>A replay that ended elsewhere than its recording did.</summary>
    public const int DivergedExitCode = 1;

    public static int Run(LaunchArguments arguments)
    {
        string path = arguments.ReplayPath!;
        var log = new DebugLog();
        log.AddSink(new StandardErrorLogSink());
        if (!TryLoad(path, arguments.ShowFrameTime, out var record, out var setup)) return CommandLineOutcome.UsageErrorExitCode;

        var header = record.Header;
        log.Info($"--replay {path}: {record.Frames} frames from seed {header.Seed}, recorded by build {header.Version}");
        WarnOfAnotherBuild(header, BuildVersion.Text, log);

        if (arguments.Headless)
        {
            var headless = HeadlessReplay.Build(header, setup, log);
            return RunHeadless(headless, new RunPlayer(headless, record), record, arguments.Frames, log);
        }
        var creating = Task.Run(() => TraplineGame.Create(new MemorySettingsStore(header.Progress), new SeededRandom(header.Seed), log, setup.Launch, setup.Services));
        // A tool's window: the default size, nothing remembered, no pause when it goes to the background.
        var window = DesktopWindow.Prepare(dataDirectory: null, fixedLengthRun: true, log);
        return DesktopHost.RunInWindow(creating, window, log, dataDirectory: null, arguments, host =>
        {
            var player = new RunPlayer(host, record);
            return new WindowedRun(new ReplayFrames(player),
                Finished: status => status == 0 ? Report(StateDigest.Of(host, DigestPrecision.Rounded), player, record, log) : status,
                ErrorNote: () => $" at frame {player.Frame} of the replay");
        });
    }

    /// <summary>Says so when the record comes from another build; the replay plays on.</summary>
    public static bool WarnOfAnotherBuild(RunHeader header, string thisBuild, DebugLog log)
    {
        if (header.Version == thisBuild) return false;
        log.Warning($"--replay: the record was made by build {header.Version}, this is build {thisBuild}; playing on, but it may go another way");
        return true;
    }

    private static bool TryLoad(string path, bool showFrameTime, out RunRecord record, out RunSetup setup)
    {
        record = null!;
        setup = null!;
        string? problem = null;
        try
        {
            record = RunRecordReader.Load(path);
            setup = RunSetup.From(record.Header, showFrameTime);
        }
        catch (RunRecordException e)
        {
            problem = $"{e.Message}; nothing was played";
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            problem = "there is no such file";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the file cannot be read ({e.Message})";
        }
        if (problem == null) return true;
        Console.Error.WriteLine($"trapline: --replay {path}: {problem}");
        return false;
    }

    private static int RunHeadless(GameHost host, RunPlayer player, RunRecord record, int? frameLimit, DebugLog log)
    {
        var clock = Stopwatch.StartNew();
        string digest;
        try
        {
            host.Boot();
            // Taken before the game closes, as a recording takes its own: closing stores what is due then.
            digest = HeadlessReplay.Play(host, player, frameLimit ?? int.MaxValue);
        }
        catch (Exception e)
        {
            log.Error($"The replay stopped on an error at frame {player.Frame}: {e}");
            return DesktopHost.FailureExitCode;
        }
        finally
        {
            host.Shutdown();
        }
        string seconds = clock.Elapsed.TotalSeconds.ToString("0.00", CultureInfo.InvariantCulture);
        log.Info($"--replay: {player.Frame} frames played in {seconds} s with no window");
        return Report(digest, player, record, log);
    }

    private static int Report(string digest, RunPlayer player, RunRecord record, DebugLog log)
    {
        Console.Out.WriteLine($"digest: {digest}");
        if (record.Digest == null || player.Frame != record.Frames) return 0;
        if (digest == record.Digest)
        {
            log.Info("--replay: the digest matches the one the recording ended with");
            return 0;
        }
        log.Warning($"--replay: the digest differs from the one the recording ended with ({record.Digest}): the replay went another way");
        return DivergedExitCode;
    }
}
