using Trapline.Desktop.Rendering;
using Trapline.Engine.Services;

namespace Trapline.Desktop.Hosting;

/// <summary>Where the window's frames come from: a player at the controls, or a recorded run played again.</summary>
internal interface IFrameSource
{
    /// <summary>Takes the window's input for the coming frame (a replay takes none: its presses are in the record).</summary>
    void Poll(Letterbox box);

    /// <summary>Steps the game by one frame; false when there is no frame left to play (the loop ends undrawn).</summary>
    bool Step(float measuredDelta, float? lastFrameSeconds);

    /// <summary>Says at the end of the run what it left undone.</summary>
    void Finish(DebugLog log);
}
