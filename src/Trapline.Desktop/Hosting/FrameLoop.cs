using System.Globalization;
using Raylib_cs;
using Trapline.Desktop.CommandLine;
using Trapline.Desktop.Input;
using Trapline.Desktop.Rendering;
using Trapline.Engine;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// One frame after another until the window closes or the asked-for frames are done: input, the game's step, the
/// scheduled presses, the drawing, and at the end the screenshot.
/// </summary>
internal sealed class FrameLoop(GameHost host, FrameRenderer renderer, DesktopPlatform platform, LaunchArguments arguments)
{
    /// <summary>Runs the frames; the exit status (1 when an asked-for screenshot could not be written).</summary>
    public int Run()
    {
        var presses = new PressSchedule(arguments.Presses);
        var labels = host.Services.Get<OverlayLabels>();
        long frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            float delta = arguments.Frames.HasValue ? FrameClock.FixedDelta : FrameClock.Clamp(Raylib.GetFrameTime());
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            platform.Screen.Set(width, height);
            var box = Letterbox.Fit(width, height);

            InputPump.Poll(host, box);
            host.Step(delta);
            presses.FireDue(host);
            platform.Shake.Advance(delta);

            Raylib.BeginDrawing();
            renderer.Draw(host, box, platform.Shake.Offset);
            Raylib.EndDrawing();
            labels.Clear();

            frames++;
            if (arguments.Frames is { } limit && frames >= limit) break;
        }

        string seconds = host.Time.Time.ToString("0.##", CultureInfo.InvariantCulture);
        platform.Log.Info($"Ran {frames} frames ({seconds} s of game time)");
        presses.ReportUnfired(platform.Log);
        if (arguments.ScreenshotPath is { } path && !ScreenshotWriter.Save(Path.GetFullPath(path), platform.Log)) return 1;
        return 0;
    }
}
