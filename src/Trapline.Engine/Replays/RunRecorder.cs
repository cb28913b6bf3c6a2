using Trapline.Engine.UI;

namespace Trapline.Engine.Replays;

/// <summary>
/// Records a run as it plays: every press the game takes, with its frame, every frame's step, and the pauses the host
/// holds. The host steps the game through <see cref="Step"/>; presses are seen where the input queue hands them to
/// the game, so only what reached the game is kept, at the point of the frame where it landed.
/// </summary>
public sealed class RunRecorder : IDisposable
{
    /// <summary>The pause reasons only a host holds; the game's own holds replay by themselves.</summary>
    private static readonly string[] HostReasons = [GamePause.WindowFocus];

    private readonly GameHost host;
    private readonly RunHeader header;
    private readonly List<RecordedInput> inputs = [];
    private readonly List<RecordedHold> holds = [];
    private readonly FrameSteps steps = new();
    private readonly bool[] held = new bool[HostReasons.Length];
    private int frame;

    public RunRecorder(GameHost host, RunHeader header)
    {
        this.host = host;
        this.header = header;
        host.Input.Taken += OnTaken;
    }

    /// <summary>Frames stepped so far.</summary>
    public int Frames => steps.Count;

    /// <summary>Steps the game by one frame of <paramref name="deltaSeconds"/>, keeping the step.</summary>
    public void Step(float deltaSeconds, float? realDeltaSeconds = null)
    {
        frame = steps.Count;
        NoteHostHolds();
        // Kept before the step runs: a frame that stops on an error is in the record, to happen again in its replay.
        steps.Add(deltaSeconds);
        host.Step(deltaSeconds, realDeltaSeconds);
    }

    /// <summary>The run so far, with the digest of where it stands when it ended well enough to take one.</summary>
    public RunRecord Snapshot(string? digest) => new(header, [.. inputs], [.. holds], steps.Take(steps.Count), digest);

    public void Dispose() => host.Input.Taken -= OnTaken;

    private void OnTaken(QueuedInput input) => inputs.Add(new RecordedInput(frame, input));

    private void NoteHostHolds()
    {
        for (int i = 0; i < HostReasons.Length; i++)
        {
            bool now = host.Pause.IsHeldBy(HostReasons[i]);
            if (now == held[i]) continue;
            held[i] = now;
            holds.Add(new RecordedHold(frame, HostReasons[i], now));
        }
    }
}
