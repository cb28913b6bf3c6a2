using Trapline.Engine;
using Trapline.Engine.Diagnostics;
using Trapline.Engine.Replays;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;

namespace Trapline.Desktop.Replays;

/// <summary>
/// Every desktop run is recorded as it plays: with --record the record is written at exit, and a run that stops
/// on an error writes what it has beside the log, so the error can be played again from one file.
/// </summary>
internal sealed class LiveRecording(RunRecorder recorder, string? recordPath, string? dataDirectory, DebugLog log)
{
    public const string ErrorFilePrefix = "trapline-error-";
    public const string FileExtension = ".jsonl";

    public RunRecorder Recorder { get; } = recorder;

    /// <summary>The header of a run about to start: call before the game is built, so the progress is as the run found it.</summary>
    public static RunHeader Header(SettingsStore progress, int seed, RunSetup setup) =>
        new(BuildVersion.Text, seed, progress.Keys.ToDictionary(k => k, progress.GetInt, StringComparer.Ordinal), setup.ToOptions());

    /// <summary>With --record, writes the finished run; false (logged) when the file cannot be written.</summary>
    public bool SaveFinished(GameHost host)
    {
        if (recordPath == null) return true;
        string digest = StateDigest.Of(host, DigestPrecision.Rounded);
        try
        {
            RunRecordWriter.Save(Recorder.Snapshot(digest), recordPath);
            log.Info($"--record: {Recorder.Frames} frames written to {recordPath} (digest {digest})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"--record: the run cannot be written to {recordPath} ({e.Message})");
            return false;
        }
    }

    /// <summary>
    /// Writes the run so far after an error: to the --record file when there is one, else beside the log (or in the
    /// temporary folder without a data folder). Returns the file, or null when none could be written.
    /// </summary>
    public string? SaveAfterError(DateTime utcNow)
    {
        string folder = dataDirectory ?? Path.GetTempPath();
        string path = recordPath ?? Path.Combine(folder, $"{ErrorFilePrefix}{utcNow:yyyyMMdd-HHmmss}{FileExtension}");
        try
        {
            RunRecordWriter.Save(Recorder.Snapshot(digest: null), path);
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The run that stopped cannot be written to {path} ({e.Message})");
            return null;
        }
    }
}
