namespace Trapline.Engine.Replays;

/// <summary>
/// Plays a recorded run into a freshly booted game: before each frame it hands the game that frame's presses
/// through the input queue and the host's pause holds, then steps it by the recorded step, whatever the real
/// frame took. The game must start from the record's seed and progress.
/// </summary>
public sealed class RunPlayer(GameHost host, RunRecord record)
{
    private int nextInput;
    private int nextHold;
    private int run;
    private int usedOfRun;

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }

    public bool Done => Frame >= record.Frames;

    public void StepNext(float? realDeltaSeconds = null)
    {
        if (Done) throw new InvalidOperationException("the recorded run has no frames left");
        var holds = record.Holds;
        for (; nextHold < holds.Count && holds[nextHold].Frame == Frame; nextHold++)
            host.Pause.Set(holds[nextHold].Reason, holds[nextHold].Held);
        var inputs = record.Inputs;
        for (; nextInput < inputs.Count && inputs[nextInput].Frame == Frame; nextInput++)
            host.Input.Queue(inputs[nextInput].Input);

        var runs = record.Steps.Runs;
        float step = runs[run].Step;
        if (++usedOfRun == runs[run].Count)
        {
            run++;
            usedOfRun = 0;
        }
        host.Step(step, realDeltaSeconds);
        Frame++;
    }
}
