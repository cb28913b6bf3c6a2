using Trapline.Desktop.Rendering;
using Trapline.Engine.Replays;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Hosting;

/// <summary>A recorded run's frames in the window: the record's presses and steps, whatever the window does.</summary>
internal sealed class ReplayFrames(RunPlayer player) : IFrameSource
{
    public void Poll(Letterbox box)
    {
    }

    public bool Step(float measuredDelta, float? lastFrameSeconds)
    {
        if (player.Done) return false;
        player.StepNext(lastFrameSeconds);
        return true;
    }

    public void Finish(DebugLog log)
    {
    }
}
