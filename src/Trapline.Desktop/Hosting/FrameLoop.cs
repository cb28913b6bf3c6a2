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
/// screenshot and, with --timing, the frame times. The loop swaps and polls input itself rather than through raylib's
/// EndDrawing, which does both in a fixed order and would hide a frame's real cost in its own wait; frames are held
/// to 60 a second here, and a timed run of set length is not held back at all. A frame's cost runs from one swap to
/// the next, less the wait: a CPU renderer rasterises much of a frame inside the swap, so no earlier point tells the
/// whole cost.
/// </summary>
/// <remarks>
/// A frame with time to spare before the next sixtieth of a second is stepped just before it is drawn, after the
/// wait, so it answers the freshest input. A frame with none (a slow machine, or a timed run that is not held back)
/// steps the next frame between handing its drawing over and the swap: a CPU renderer rasterises on its own threads
/// meanwhile, so the step costs no time of its own. Either way each frame takes the input polled just before its
/// step, and the game sees the same steps in the same order.
/// </remarks>
internal sealed class FrameLoop(GameHost host, FrameRenderer renderer, PortraitCache portraits, DesktopPlatform platform,
    DesktopWindow window, IFrameSource source, LaunchArguments arguments)
{
    private const double FrameSeconds = 1.0 / 60.0;

    private long stepStart;
    private Letterbox box;

    /// <summary>Runs the frames; the exit status (1 when an asked-for screenshot could not be written).</summary>
    public int Run()
    {
        using var stop = new StopSignal();
        var labels = host.Services.Get<OverlayLabels>();
        var timings = arguments.Timing ? StartTiming() : null;
        // A benchmark's ask: the meshes of the first counted frame, for its bare program to draw alike.
        string? sceneFile = timings != null ? Environment.GetEnvironmentVariable(SceneFile.EnvironmentVariable) : null;
        bool paced = !(arguments.Timing && arguments.Frames.HasValue);
        var startUp = new StartUpClock(platform.Log);
        var tidy = new StartUpTidy(platform.Log);
        portraits.BeforeFirstDrawing = tidy.BeforePortraits;
        long frames = 0;
        long lastSwap = Stopwatch.GetTimestamp();
        bool behind = !paced;
        bool stepped = StepNext(stop);
        while (stepped)
        {
            Raylib.BeginDrawing();
            renderer.Draw(host, box, platform.Shake.Offset);
            // Hands the screens over too, so the rasteriser has the whole frame before this thread does anything else.
            SystemGl.HandOver();
            labels.Clear();
            double shownTime = host.Time.Time;
            frames++;
            bool last = arguments.Frames is { } limit && frames >= limit;
            // The benchmark's scene file is read from the frame just drawn, so that frame is not stepped past first.
            bool capture = sceneFile != null && timings!.Count == 0 && timings.Counts(frames - 1, shownTime);
            bool overlap = behind && !last && !capture;
            if (overlap) stepped = StepNext(stop);
            Raylib.SwapScreenBuffer();

            long swapped = Stopwatch.GetTimestamp();
            var spent = Stopwatch.GetElapsedTime(lastSwap, swapped);
            // Outside the next frame's time, so writing the file costs no counted time.
            if (capture)
            {
                WriteScene(sceneFile!);
                sceneFile = null;
                swapped = Stopwatch.GetTimestamp();
            }
            timings?.Record(frames - 1, shownTime, spent.TotalMilliseconds, renderer.WorldMilliseconds, renderer.ScreensMilliseconds, renderer.MeshesDrawn);
            if (!startUp.Done) startUp.AfterFrame(host);
            // Portraits wait until the first frame is up; then they take a slice of each frame until all are in.
            portraits.Pump();
            if (!tidy.Done) tidy.AfterFrame(frames - 1, portraits.Pending);
            double busy = Stopwatch.GetElapsedTime(lastSwap).TotalSeconds;
            if (paced)
            {
                behind = busy >= FrameSeconds;
                if (!behind) Raylib.WaitTime(FrameSeconds - busy);
            }
            lastSwap = paced ? Stopwatch.GetTimestamp() : swapped;

            if (last) break;
            if (!overlap) stepped = StepNext(stop);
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

    /// <summary>Takes the window's input and steps the next frame; false when the run is over instead.</summary>
    private bool StepNext(StopSignal stop)
    {
        Raylib.PollInputEvents();
        if (Raylib.WindowShouldClose() || stop.Requested) return false;
        // What the previous frame really took, start to start, waits included: the readout shows this, not the
        // step, which is clamped, or fixed in a run of set length.
        long now = Stopwatch.GetTimestamp();
        float? lastFrame = stepStart == 0 ? null : (float)Stopwatch.GetElapsedTime(stepStart, now).TotalSeconds;
        stepStart = now;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        platform.Screen.Set(width, height);
        box = Letterbox.Fit(width, height);

        source.Poll(box);
        window.Update(host);
        if (!source.Step(FrameClock.Clamp(lastFrame ?? 0), lastFrame)) return false;
        platform.Shake.Advance(host.Time.UnscaledDeltaTime);
        return true;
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
