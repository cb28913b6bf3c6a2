/*
 * Checks that a recorded run, played back on a second host, repeats the live run exactly. Game
 * builds both hosts with the same one-button scene, and its list collects each press with the game
 * time at which it fired. The test drives the live host through a RunRecorder, hands the snapshot
 * to a RunPlayer on the second host, then compares the two press lists and both clocks.
 */
using Trapline.Engine;
using Trapline.Engine.Replays;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Engine.UI;

namespace Trapline.Tests.Engine.Replays;

public sealed class RunRecorderTests
{
    private static readonly RunHeader Header = new("test", 1, new Dictionary<string, int>(), new Dictionary<string, string>());

    private static GameHost Game(List<(string Name, double Time)> presses)
    {
        // The same seed and an empty in-memory store give both hosts an equal start, so a
        // difference can only come from the replay.
        var host = new GameHost(new MemorySettingsStore(), new SeededRandom(1), new DebugLog());
        host.Scenes.Register(0, "Buttons", scene =>
            scene.CreateRoot("Go").AddComponent(new Button { OnClick = () => presses.Add(("Go", host.Time.Time)) }));
        host.Boot();
        return host;
    }

    [Fact]
    public void AWindowInTheBackground_IsRecordedAsAHold_AndTheReplayHoldsTheGameOnTheSameFrames()
    {
        var live = new List<(string, double)>();
        var host = Game(live);
        using var recorder = new RunRecorder(host, Header);
        for (int frame = 0; frame < 40; frame++)
        {
            // The host's window watch sets its hold before the frame, as the desktop loop does.
            host.Pause.Set(GamePause.WindowFocus, frame is >= 10 and < 25);
            // Frame 15 lies inside the hold, so the replay must also reproduce how a queued press
            // meets a held game.
            if (frame == 15) host.Input.QueueNamedPress("Go");
            recorder.Step(1f / 60f);
        }
        var record = recorder.Snapshot(null);

        // Only changes are recorded, not held frames: the hold covers frames 10 to 24, giving one
        // entry at 10 and one at 25.
        Assert.Equal([new RecordedHold(10, GamePause.WindowFocus, true), new RecordedHold(25, GamePause.WindowFocus, false)], record.Holds);
        var replayed = new List<(string, double)>();
        var again = Game(replayed);
        var player = new RunPlayer(again, record);
        while (!player.Done) player.StepNext();
        Assert.Equal(live, replayed);
        Assert.Equal(host.Time.Time, again.Time.Time);
        Assert.Equal(host.Time.UnscaledTime, again.Time.UnscaledTime);
    }
}
