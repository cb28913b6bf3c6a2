namespace Trapline.Engine.Replays;

/// <summary>
/// A run, whole: how it started, every press with the frame it landed on, the host's pause holds, and every
/// frame's time step. Played again from the same build it goes the same way, frame for frame.
/// </summary>
public sealed class RunRecord(RunHeader header, IReadOnlyList<RecordedInput> inputs, IReadOnlyList<RecordedHold> holds, FrameSteps steps, string? digest)
{
    public RunHeader Header { get; } = header;

    /// <summary>The presses, in the order the game took them.</summary>
    public IReadOnlyList<RecordedInput> Inputs { get; } = inputs;

    public IReadOnlyList<RecordedHold> Holds { get; } = holds;

    public FrameSteps Steps { get; } = steps;

    public int Frames => Steps.Count;

    /// <summary>The state's digest after the last frame, when the run ended well enough to take one.</summary>
    public string? Digest { get; } = digest;
}
