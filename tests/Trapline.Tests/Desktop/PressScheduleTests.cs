/*
 * Checks that scheduled button and key presses reach a running game in the right frame and order,
 * and that the log tells of those that can't. Each test boots a host with one scene of buttons
 * whose clicks go into a shared list, then alternates a host step with a call that fires the due
 * presses. A fired press waits in the input queue for the following step, so a click needs one
 * more frame than its time suggests.
 */
using Trapline.Desktop.CommandLine;
using Trapline.Desktop.Hosting;
using Trapline.Engine;
using Trapline.Engine.Services;
using Trapline.Engine.Storage;
using Trapline.Engine.UI;

namespace Trapline.Tests.Desktop;

public sealed class PressScheduleTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the log, the list and the
    /// host start fresh every time.
    /// </summary>
    private readonly MemoryLogSink log = new();
    private readonly List<(string Button, double Time)> presses = [];
    private readonly GameHost host;

    public PressScheduleTests()
    {
        var debugLog = new DebugLog();
        debugLog.AddSink(log);
        host = new GameHost(new MemorySettingsStore(), new SeededRandom(1), debugLog);
        host.Scenes.Register(0, "Buttons", scene =>
        {
            // Each pass has its own name for the handler to keep. The host's clock is read when
            // the click is handled, so the recorded time is that of the handling frame.
            foreach (var name in new[] { "Play", "Home" })
                scene.CreateRoot(name).AddComponent(new Button { OnClick = () => presses.Add((name, host.Time.Time)) });
            scene.CreateRoot("Hidden").AddComponent(new Button()).Node.SetActive(false);
        });
        host.Boot();
    }

    private void RunFrames(PressSchedule schedule, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step(1f / 60f);
            schedule.FireDue(host);
        }
    }

    [Fact]
    public void AKeyPress_GoesToTheGame_AndPressesKeepTheirTimesWhileTheGameIsPaused()
    {
        host.Scenes.FindActive("Play")!.GetComponent<Button>()!.Shortcuts.Add(Key.Escape);
        host.Pause.Hold("test");
        Assert.True(ScheduledPress.TryParse("key:escape@0.5", out var press, out _));
        var schedule = new PressSchedule([press]);

        // The hold stops host.Time, hence the click recorded at 0.0, yet the schedule still gets
        // to 0.5: it must count time that a pause leaves running. Frame 31 delivers the key, which
        // reaches Play through its shortcut.
        RunFrames(schedule, 31);

        Assert.Equal(0, schedule.Remaining);
        Assert.Equal([("Play", 0.0)], presses);
    }

    [Fact]
    public void APress_FiresAfterTheFirstFrameWhoseClockHasReachedItsTime_AndLandsAtTheNextFramesStart()
    {
        var schedule = new PressSchedule([new ScheduledPress("Play", 0.5)]);

        RunFrames(schedule, 30);
        Assert.Empty(presses);
        RunFrames(schedule, 1);

        // Through the input queue, as a click: the frame after the one that reached 0.5 s takes it.
        Assert.Equal("Play", Assert.Single(presses).Button);
        // Frame 30 brings the clock to 30/60 = 0.5 and queues the press; frame 31 handles it at
        // 31/60, about 0.517.
        Assert.Equal(31 / 60.0, presses[0].Time, 3);
        RunFrames(schedule, 30);
        Assert.Single(presses);
    }

    [Fact]
    public void Presses_FireInTimeOrder_AndTiesInTheOrderGiven()
    {
        var schedule = new PressSchedule(
        [
            new ScheduledPress("Home", 1.0),
            new ScheduledPress("Play", 0.25),
            new ScheduledPress("Play", 1.0),
        ]);

        // The last presses come due at frame 60 and are handled in frame 61, so 70 frames cover
        // them.
        RunFrames(schedule, 70);

        Assert.Equal(["Play", "Home", "Play"], presses.Select(p => p.Button));
        Assert.Equal(0, schedule.Remaining);
    }

    [Theory]
    [InlineData("Nobody")]
    [InlineData("Hidden")]
    public void APressThatFindsNoLiveButton_IsAWarning(string name)
    {
        var schedule = new PressSchedule([new ScheduledPress(name, 0)]);

        // One frame is enough: the button is looked up when the press fires, not in the frame
        // where a click would land.
        RunFrames(schedule, 1);

        Assert.Empty(presses);
        Assert.Contains(log.Lines, l => l.Contains($"no live, interactable button named \"{name}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void PressesThatNeverCame_AreNamedAtTheEnd()
    {
        var schedule = new PressSchedule([new ScheduledPress("Play", 0), new ScheduledPress("Home", 60)]);
        // Two frames reach about 0.03 s, so Play has fired and only Home is left to report.
        RunFrames(schedule, 2);

        schedule.ReportUnfired(host.Log);

        Assert.Contains(log.Lines, l => l.Contains("Home@60", StringComparison.Ordinal) && l.Contains("never fired", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Contains("Play@0: never", StringComparison.Ordinal));
    }
}
