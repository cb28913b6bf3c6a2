/*
 * Follows a run from stretch to stretch and checks when the next one starts, when the course is
 * used up and when the level is completed. Each test plays a small uniform level on PlayStage,
 * steps it frame by frame through Until, and kills chosen runners at set moments. The manager's
 * propsIndex tells which stretch is running, and the tweens on the runner nodes tell who is still
 * walking. Timings are compared with a tolerance of one or two frames, because state is sampled
 * once per frame.
 */
using System.Numerics;
using Trapline.Crowd;
using Trapline.Progress;

namespace Trapline.Tests.Play;

public sealed class StretchTests
{
    /// <summary>
    /// Length of one step of the 60 frames a second runner; it turns counted frames into seconds
    /// and sets the timing tolerances.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void Stretches_FireThePropsInTurn_AndAUsedUpCourseFails_GrowingTheFailureBarAndMarkerToThePlayScreens()
    {
        var stage = new PlayStage(PlayStage.Uniform(10f, "Axe", "EmptyProps", "EmptyProps"));
        stage.Play();
        var manager = stage.Manager;
        var ui = stage.Ui;
        // Out of the crowd's reach, so the course runs out before anyone stops at the finish.
        manager.AllPropsList[^1].LocalPosition += new Vector3(0f, 0f, 100f);
        // Two entries for each of the three stretches plus two more: 2 * 3 + 2 = 8.
        Assert.Equal(8, manager.AllPropsList.Count);

        // Until calls the condition below on every frame, so it doubles as a recorder: a stretch
        // is noted on the frame its button changes from off to on, with the props index and the
        // time.
        var starts = new List<(int PropsIndex, float At)>();
        float elapsed = 0f;
        bool wasOn = false;
        Assert.True(stage.Until(() =>
        {
            bool on = ui.gp_ActiveBtn.ActiveSelf;
            if (on && !wasOn) starts.Add((manager.propsIndex, elapsed));
            wasOn = on;
            // The kill count in diaCharacter guards each step so that it happens once: one kill in
            // the first stretch, two in the second. That makes 3 of 10, which leaves 7 runners and
            // a progress of 0.3.
            if (starts.Count == 1 && manager.diaCharacter == 0f) PlayStage.Kill(stage.Runners()[0]);
            if (starts.Count == 2 && manager.diaCharacter == 1f) { PlayStage.Kill(stage.Runners()[0]); PlayStage.Kill(stage.Runners()[1]); }
            elapsed += Frame;
            return stage.Phase != GamePhase.GamePlay;
        }, 40f));

        Assert.Equal([2, 4, 6], starts.Select(s => s.PropsIndex));
        Assert.InRange(starts[0].At, 2f - Frame, 2f + 2 * Frame);
        Assert.Equal(GamePhase.LevelFailed, stage.Phase);
        // The index has moved on by two from 6 and now equals the number of entries, so nothing is
        // left to fire.
        Assert.Equal(8, manager.propsIndex);
        Assert.Equal(7, stage.Runners().Count);

        // Brackets the delay of the failure screen: still hidden after 0.9 seconds, shown by 1.1.
        stage.Seconds(0.9f);
        Assert.False(ui.levelFailedScreen.ActiveSelf);
        stage.Seconds(0.2f);
        Assert.True(ui.levelFailedScreen.ActiveSelf);
        stage.Seconds(1.1f);
        // The ease-out-expo growth stops at 1 - 2^-10 of the way.
        Assert.Equal(0.3f * 0.99902f, ui.lf_ProgressBar.FillAmount, 3);
        Assert.Equal(220.5f * 0.99902f, ui.lf_KillBG.LocalPosition.X, 1);
        // The play screen's bar holds the full 3 / 10, while the failure bar above ends just short
        // of it at about 0.2997.
        Assert.Equal(0.3f, ui.gp_ProgressBar.FillAmount, 5);
        Assert.False(ui.gp_ActiveBtn.ActiveSelf);
    }

    public enum KillMoment
    {
        /// <summary>Some runners have arrived; every one still on its way is killed.</summary>
        LastWalkersBeforeTheyArrive,

        /// <summary>Everyone has arrived and the pause runs; the last to arrive is killed.</summary>
        LastArrivalDuringThePause,
    }

    [Theory]
    [InlineData(KillMoment.LastWalkersBeforeTheyArrive)]
    [InlineData(KillMoment.LastArrivalDuringThePause)]
    public void NextStretch_StartsOnceEverySurvivorHasArrived_WhoeverIsKilledOnTheWay(KillMoment moment)
    {
        var stage = new PlayStage(PlayStage.Uniform(8f, "Axe", "EmptyProps", "EmptyProps"));
        stage.Play();
        var manager = stage.Manager;
        Assert.True(stage.Until(() => manager.propsIndex == 2 && stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));

        if (moment == KillMoment.LastWalkersBeforeTheyArrive)
        {
            // With two arrived, killing all the walkers still leaves survivors. No further arrival
            // can then set off the next stretch, so it has to follow from those already there.
            Assert.True(stage.Until(() => manager.targetAllCharacterIndex >= 2, 5f));
            var walkers = stage.Runners().Where(stage.IsWalking).ToList();
            Assert.NotEmpty(walkers);
            walkers.ForEach(PlayStage.Kill);
        }
        else
        {
            // Overwritten on each frame that has exactly one walker, so it ends as the last runner
            // to arrive. The fixed seed of the stage makes that frame repeatable.
            Character? last = null;
            Assert.True(stage.Until(() =>
            {
                var walking = stage.Runners().Where(stage.IsWalking).ToList();
                if (walking.Count == 1) last = walking[0];
                return walking.Count == 0;
            }, 6f));
            PlayStage.Kill(last!);
        }

        // The next stretch comes two seconds after the last arrival; the remaining half second is
        // margin.
        Assert.True(stage.Until(() => manager.propsIndex == 4, 2.5f), "the next stretch never started");
        Assert.True(stage.Ui.gp_ActiveBtn.ActiveSelf);
        Assert.All(stage.Runners(), runner => Assert.True(stage.IsWalking(runner)));
    }

    [Fact]
    public void ARunnerKilledAfterArriving_LeavesThePauseToStartWhenTheLastSurvivorArrives()
    {
        var stage = new PlayStage(PlayStage.Uniform(8f, "Axe", "EmptyProps", "EmptyProps"));
        stage.Play();
        var manager = stage.Manager;
        Assert.True(stage.Until(() => manager.propsIndex == 2 && stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));

        // The first to arrive dies while others are still on their way.
        Assert.True(stage.Until(() => manager.targetAllCharacterIndex == 1, 5f));
        var arrived = stage.Runners().Where(r => !stage.IsWalking(r)).ToList();
        Assert.Single(arrived);
        // With two or more still walking, the last arrival falls clearly after this kill, so the
        // two moments cannot be confused.
        Assert.True(stage.Runners().Count(stage.IsWalking) >= 2);
        PlayStage.Kill(arrived[0]);

        // Minus one means someone is still walking. The first frame without a walker sets it to
        // zero, and each later frame adds its length. Killed runners are not in Runners(), so they
        // do not count as arrived or walking.
        float sinceAllArrived = -1f;
        Assert.True(stage.Until(() =>
        {
            if (sinceAllArrived >= 0f) sinceAllArrived += Frame;
            else if (!stage.Runners().Any(stage.IsWalking)) sinceAllArrived = 0f;
            return manager.propsIndex == 4;
        }, 8f));

        // One second of pause, then one more before the stretch: counted from the last survivor's arrival.
        Assert.InRange(sinceAllArrived, 2f - 2 * Frame, 2f + 2 * Frame);
    }

    [Fact]
    public void TheLastRunnerGone_StartsTheCompletionOnTheNextFrame_Once()
    {
        var stage = new PlayStage(PlayStage.Uniform(4f, "Axe", "EmptyProps"));
        stage.Play();
        Assert.True(stage.Until(() => stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));
        // The counter goes up by one for a level end, so comparing it before and after shows
        // whether the completion ran once or more often.
        int endsBefore = stage.Ui.adsCounter;

        stage.KillAll();
        // The killed runners leave the crowd at the end of this frame.
        stage.Frames(1);
        Assert.Equal(0, stage.Manager.allCharacterTra.ChildCount);
        Assert.Equal(GamePhase.GamePlay, stage.Phase);
        stage.Frames(1);
        Assert.Equal(GamePhase.LevelCompleted, stage.Phase);
        // Further frames with an empty crowd would start a second completion if the first had not
        // stopped the check.
        stage.Frames(5);

        Assert.Equal(endsBefore + 1, stage.Ui.adsCounter);
        Assert.False(stage.Manager.startGame);
    }
}
