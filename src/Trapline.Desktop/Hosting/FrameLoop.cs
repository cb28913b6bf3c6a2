using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Trapline.Desktop.CommandLine;
using Trapline.Desktop.Rendering;
using Trapline.Desktop.Rendering.Portraits;
using Trapline.Desktop.Rendering.SceneFiles;
using Trapline.Desktop.Windowing;
using Trapline.Engine;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// One frame after another until the window closes, the asked-for frames are done or a replay runs out: the frame
/// from its source (a player's input and the game's step, or a recorded frame), the drawing, and at the end the
/// screenshot and, with --timing, the frame times. Frames are held to 60 a second here rather than by raylib, whose wait inside EndDrawing would hide what a frame really costs;
/// a timed run of set length is not held back at all. A frame's cost runs from one swap to the next, less the wait:
/// a CPU renderer rasterises much of a frame inside the swap, so no earlier point tells the whole cost.
/// </summary>
internal sealed class FrameLoop(GameHost host, FrameRenderer renderer, PortraitCache portraits, DesktopPlatform platform,
    DesktopWindow window, IFrameSource source, LaunchArguments arguments)
{
    private const double FrameSeconds = 1.0 / 60.0;

    /// <summary>Runs the frames; the exit status (1 when an asked-for screenshot could not be written).</summary>
    public int Run()
    {
        var labels = host.Services.Get<OverlayLabels>();
        var timings = arguments.Timing ? StartTiming() : null;
        // A benchmark's ask: the meshes of the first counted frame, for its bare program to draw alike.
        string? sceneFile = timings != null ? Environment.GetEnvironmentVariable(SceneFile.EnvironmentVariable) : null;
        bool paced = !(arguments.Timing && arguments.Frames.HasValue);
        var startUp = new StartUpClock(platform.Log);
        var tidy = new StartUpTidy(platform.Log);
        long frames = 0;
        long lastSwap = Stopwatch.GetTimestamp();
        long frameStart = 0;
        using var stop = new StopSignal();
        while (!Raylib.WindowShouldClose() && !stop.Requested)
        {
            // What the previous frame really took, start to start, waits included: the readout shows this, not the
            // step, which is clamped, or fixed in a run of set length.
            long now = Stopwatch.GetTimestamp();
            float? lastFrame = frameStart == 0 ? null : (float)Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds;
            frameStart = now;
            float delta = FrameClock.Clamp(Raylib.GetFrameTime());
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            platform.Screen.Set(width, height);
            var box = Letterbox.Fit(width, height);

            source.Poll(box);
            window.Update(host);
            if (!source.Step(delta, lastFrame)) break;
            platform.Shake.Advance(host.Time.UnscaledDeltaTime);

            Raylib.BeginDrawing();
            renderer.Draw(host, box, platform.Shake.Offset);
            Raylib.EndDrawing();
            labels.Clear();

            long swapped = Stopwatch.GetTimestamp();
            var spent = Stopwatch.GetElapsedTime(lastSwap, swapped);
            // Before the first counted frame is recorded and outside the next frame's time, so writing the file costs
            // no counted time.
            if (sceneFile != null && timings!.Count == 0 && timings.Counts(frames, host.Time.Time))
            {
                WriteScene(sceneFile);
                sceneFile = null;
                swapped = Stopwatch.GetTimestamp();
            }
            timings?.Record(frames, host.Time.Time, spent.TotalMilliseconds, renderer.WorldMilliseconds, renderer.ScreensMilliseconds, renderer.MeshesDrawn);
            if (!startUp.Done) startUp.AfterFrame(host);
            // Portraits wait until the first frame is up; then they take a slice of each frame until all are in.
            portraits.Pump();
            if (!tidy.Done) tidy.AfterFrame(frames, portraits.Pending);
            double busy = Stopwatch.GetElapsedTime(lastSwap).TotalSeconds;
            if (paced && busy < FrameSeconds) Raylib.WaitTime(FrameSeconds - busy);
            lastSwap = paced ? Stopwatch.GetTimestamp() : swapped;

            frames++;
            if (arguments.Frames is { } limit && frames >= limit) break;
        }

        string seconds = host.Time.Time.ToString("0.##", CultureInfo.InvariantCulture);
        platform.Log.Info($"Ran {frames} frames ({seconds} s of game time)");
        if (timings != null)
        {
            platform.Log.Info(timings.Report());
            platform.Log.Info(MemoryReport.Describe(timings.Gen0Collections, timings.Gen2Collections));
        }
        source.Finish(platform.Log);
        if (arguments.ScreenshotPath is { } path && !ScreenshotWriter.Save(Path.GetFullPath(path), platform.Log)) return 1;
        return 0;
    }

    private void WriteScene(string path)
    {
        try
        {
            var scene = renderer.CaptureScene();
            scene.Save(path);
            platform.Log.Info($"Scene of the first counted frame written to {path} ({scene.Draws.Count} draws of {scene.Meshes.Count} meshes)");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            platform.Log.Error($"Could not write the scene file {path}: {e.Message}");
        }
    }

    private FrameTimings StartTiming() => new(arguments.Frames, arguments.TimingFromSeconds ?? 0);
}
