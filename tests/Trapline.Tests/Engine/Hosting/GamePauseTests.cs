/*
 * Checks that a hold on Host.Pause freezes game time and the work that runs on it, while unscaled
 * time carries on, and that play resumes from the same point. A typical test runs some frames,
 * holds a named reason, runs more frames, compares the result with values saved before the hold,
 * then releases the reason and looks again. The small components at the top count hook calls so
 * the tests can tell which hooks ran. Harness frames last a sixtieth of a second, so frame counts
 * below stand for times. The last test covers modal input and takes no hold.
 */
using System.Numerics;
using Trapline.Engine.Audio;
using Trapline.Engine.Physics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;
using Trapline.Tests.Engine.Physics;

namespace Trapline.Tests.Engine.Hosting;

public sealed class GamePauseTests
{
    private sealed class FrameCounter : Component
    {
        public int Frames;
        public int AfterMovements;

        protected override void OnFrame() => Frames++;

        protected override void OnAfterMovement() => AfterMovements++;
    }

    /// <summary>
    /// The attribute exempts this component from the pause. Its frame count therefore keeps rising
    /// during a hold, which gives the tests a live counterpart to FrameCounter.
    /// </summary>
    [RunsWhilePaused]
    private sealed class PausedFrameCounter : Component
    {
        public int Frames;
        public bool HadFirstFrame;

        protected override void OnFirstFrame() => HadFirstFrame = true;

        protected override void OnFrame() => Frames++;
    }

    private sealed class FirstFrameRecorder : Component
    {
        public bool HadFirstFrame;

        protected override void OnFirstFrame() => HadFirstFrame = true;
    }

    /// <summary>
    /// Waits before it logs, so the first entry falls one interval after the start. The loop has no
    /// end of its own and goes on for as long as the host component's routine is advanced.
    /// </summary>
    private static IEnumerator<Wait> CountEvery(List<double> log, Component host, float seconds)
    {
        while (true)
        {
            yield return Wait.ForSeconds(seconds);
            log.Add(host.Time.Time);
        }
    }

    [Fact]
    public void WhilePaused_GameTimeTweensRoutinesAndFrameHooksStandStill_AndResumeWhereTheyStopped()
    {
        var h = new EngineHarness(_ => { });
        var node = h.Spawn();
        var counter = node.AddComponent<FrameCounter>();
        var live = node.AddComponent<PausedFrameCounter>();
        // The tween only yields values from 0 to 1, so -1 can only mean that no update has run.
        float tweened = -1f;
        bool completed = false;
        Tween.Value(node, 0f, 1f, 1f).OnUpdate(v => tweened = v).OnComplete(() => completed = true);
        var ticks = new List<double>();
        counter.StartRoutine(CountEvery(ticks, counter, 0.25f));
        h.Frames(30);
        // Saved half a second in (30 frames), with the tween partway and the routine in the middle
        // of its run, so a leak during the hold would show as a difference from these values.
        var (time, frames, tween, routineTicks, unscaled) = (h.Host.Time.Time, counter.Frames, tweened, ticks.Count, h.Host.Time.UnscaledTime);

        h.Host.Pause.Hold("menu");
        h.Frames(120);

        Assert.Equal(time, h.Host.Time.Time);
        Assert.Equal(0f, h.Host.Time.DeltaTime);
        Assert.True(h.Host.Time.IsPaused);
        // The 120 held frames still add 120 / 60 = 2 seconds of unscaled time.
        Assert.Equal(unscaled + 2.0, h.Host.Time.UnscaledTime, 3);
        Assert.Equal((frames, 30), (counter.Frames, counter.AfterMovements));
        Assert.Equal(tween, tweened);
        Assert.Equal(routineTicks, ticks.Count);
        // 30 frames before the hold plus 120 during it, because this component is exempt from the
        // pause.
        Assert.Equal(150, live.Frames);

        h.Host.Pause.Release("menu");
        // Only unpaused frames count towards the one-second tween: 30 + 29 = 59 is just short of
        // it, and two more make 61. Going one frame past 60 keeps rounding in the summed frame
        // times from deciding the result.
        h.Frames(29);
        Assert.False(completed);
        h.Frames(2);
        Assert.True(completed);
        Assert.Equal(1f, tweened);
        Assert.Equal(4, ticks.Count);
        // A tick on a quarter second gives a whole number when multiplied by 4, such as 0.75 * 4 =
        // 3, so the remainder is 0. The routine thus keeps its rhythm across the pause.
        Assert.All(ticks, t => Assert.Equal(0, t * 4 % 1, 3));
    }

    [Fact]
    public void APauseTakenByThisFramesInput_HoldsThisFrameAlready()
    {
        var h = new EngineHarness(_ => { });
        var node = h.Spawn();
        h.Frames(1);
        // Still being -1 at the end proves the tween was not advanced even once, since its own
        // values start at 0.
        float moved = -1f;
        Tween.Value(node, 0f, 1f, 1f).OnUpdate(v => moved = v);
        double before = h.Host.Time.Time;

        // Work posted to the frame runs with its input, before anything moves: a pause it takes leaves nothing to run.
        h.Host.MainThread.Post(() => h.Host.Pause.Hold("menu"));
        h.Frames(1);

        Assert.True(h.Host.Time.IsPaused);
        Assert.Equal(before, h.Host.Time.Time);
        Assert.Equal(-1f, moved);
    }

    [Fact]
    public void PhysicsDoesNotStep_WhilePaused()
    {
        using var h = new PhysicsHarness();
        var box = h.Box("Crate", new Vector3(0, 4, 0));
        // Moves along X with the physics steps, so its position shows whether steps ran even if
        // the crate were at rest.
        var mover = h.Scene.CreateRoot("Mover").AddComponent(new StepMover { PerStep = Vector3.UnitX });
        h.Seconds(0.2f);
        var (height, moved) = (box.WorldPosition.Y, mover.Node.LocalPosition.X);

        h.Host.Pause.Hold("focus");
        h.Seconds(1f);

        Assert.Equal(height, box.WorldPosition.Y);
        Assert.Equal(moved, mover.Node.LocalPosition.X);
        h.Host.Pause.Release("focus");
        h.Seconds(0.2f);
        // The crate must fall further after the release and still have downward speed, which shows
        // that the simulation picked up again rather than staying frozen.
        Assert.True(box.WorldPosition.Y < height);
        Assert.True(box.RequireComponent<RigidBody>().Velocity.Y < 0f);
    }

    /// <summary>
    /// Reasons behave as a set, not as a counter: holding "focus" twice needs one release, and
    /// releasing it again does nothing. Changed fires only when the game as a whole goes from
    /// running to paused or back, so five calls that touch the set while it is held, and one after,
    /// yield just true and then false.
    /// </summary>
    [Fact]
    public void TheGameRunsAgainOnlyOnceEveryReasonHasLetGo_AndAPauseLeavesTheTimeScaleAlone()
    {
        var h = new EngineHarness(_ => { });
        var changes = new List<bool>();
        h.Host.Pause.Changed += changes.Add;
        h.Host.Time.TimeScale = 0.25f;

        h.Host.Pause.Hold("ad");
        h.Host.Pause.Hold("focus");
        h.Host.Pause.Hold("focus");
        h.Host.Pause.Release("ad");
        h.Frames(1);
        Assert.Equal(0f, h.Host.Time.DeltaTime);
        Assert.Equal(["focus"], h.Host.Pause.Reasons);

        h.Host.Pause.Release("focus");
        h.Host.Pause.Release("focus");
        h.Frames(1);
        Assert.Equal([true, false], changes);
        Assert.Equal(0.25f, h.Host.Time.TimeScale);
        // The scale set before the hold applies again at once: 0.25 / 60 is about 0.00417 seconds
        // of game time per frame.
        Assert.Equal(0.25f / 60f, h.Host.Time.DeltaTime, 6);
    }

    /// <summary>
    /// Both components are added after the hold. The ordinary one has its first-frame hook put off,
    /// not dropped, and gets it in the first frame after the release.
    /// </summary>
    [Fact]
    public void AComponentCreatedWhilePaused_StartsOnResume_UnlessItRunsWhilePaused()
    {
        var h = new EngineHarness(_ => { });
        h.Host.Pause.Hold("menu");
        var waiting = h.Spawn().AddComponent<FirstFrameRecorder>();
        var live = h.Spawn().AddComponent<PausedFrameCounter>();

        h.Frames(3);
        Assert.False(waiting.HadFirstFrame);
        Assert.True(live.HadFirstFrame);

        h.Host.Pause.Release("menu");
        h.Frames(1);
        Assert.True(waiting.HadFirstFrame);
    }

    [Fact]
    public void APausedGameIsSilent_AndItsVoicesPlayOnWhenItResumes()
    {
        var h = new EngineHarness(_ => { });
        AudioSystem.Install(h.Host);
        var output = new RecordingAudioOutput();
        // The recording output is registered before the source is added, because PlayOnActivate
        // starts the music without a further call and the voice has to reach this output.
        h.Host.Services.Add<IAudioOutput>(output);
        // The clip holds just two samples, far less than a frame of sound, so it must loop to be
        // still playing when the test looks.
        var music = h.Spawn("Music").AddComponent(new AudioSource { Clip = new AudioClip("tune", [0f, 0f]), Loop = true, PlayOnActivate = true });
        h.Frames(1);

        h.Host.Pause.Hold("focus");
        h.Frames(1);
        Assert.True(output.Muted);
        // Muting is separate from playback: the source still counts as playing while nothing is
        // heard.
        Assert.True(music.IsPlaying);

        h.Host.Pause.Release("focus");
        h.Frames(1);
        Assert.False(output.Muted);
        // One voice in total means the music carried on with the voice it had, instead of being
        // started a second time on resume.
        Assert.Single(output.Voices);
    }

    [Fact]
    public void AModalPanel_TakesEveryPress_AndTheButtonsItCoversCannotBePressed()
    {
        var h = new EngineHarness(_ => { });
        int game = 0, panel = 0;
        var action = h.Spawn("Action").AddComponent(new Button { OnClick = () => game++ });
        // Both buttons share the Space shortcut, so a single queued key press shows which of them
        // the modal root lets through.
        action.Shortcuts.Add(Key.Space);
        var resume = h.Spawn("Resume").AddComponent(new Button { OnClick = () => panel++ });
        resume.Shortcuts.Add(Key.Space);
        h.Frames(1);

        h.Host.Input.ModalRoot = resume.Node;
        h.Host.Input.QueueKey(Key.Space);
        h.Frames(1);
        Assert.False(h.Host.Input.PressByName("Action"));
        Assert.True(h.Host.Input.PressByName("Resume"));
        // The panel's two clicks are the Space press and the press by name. The covered button got
        // neither, and its PressByName reported that by returning false.
        Assert.Equal((0, 2), (game, panel));

        h.Host.Input.ModalRoot = null;
        Assert.True(h.Host.Input.PressByName("Action"));
    }
}
