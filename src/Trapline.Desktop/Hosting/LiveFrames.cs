using Trapline.Desktop.CommandLine;
using Trapline.Desktop.Input;
using Trapline.Desktop.Rendering;
using Trapline.Engine;
using Trapline.Engine.Replays;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Hosting;

/// <summary>
/// A player's frames: the window's input and the scheduled presses or the autoplayer go into the game's input
/// queue, and the recorder steps the game, keeping each frame's step and the presses it took.
/// </summary>
internal sealed class LiveFrames(GameHost host, RunRecorder recorder, LaunchArguments arguments) : IFrameSource
{
    private readonly PressSchedule presses = new(arguments.Presses);
    private readonly AutoplayDriver? autoplay =
        arguments.Autoplay is { } skill ? new AutoplayDriver(host, skill, (host.Random as SeededRandom)?.Seed ?? 0) : null;

    public void Poll(Letterbox box) => InputPump.Poll(host, box);

    public bool Step(float measuredDelta, float? lastFrameSeconds)
    {
        recorder.Step(arguments.Frames.HasValue ? FrameClock.FixedDelta : measuredDelta, lastFrameSeconds);
        presses.FireDue(host);
        autoplay?.AfterFrame();
        return true;
    }

    public void Finish(DebugLog log) => presses.ReportUnfired(log);
}
