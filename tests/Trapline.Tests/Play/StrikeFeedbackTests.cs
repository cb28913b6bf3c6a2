/*
 * Checks what the player sees and feels when a strike kills runners: a short slow motion from
 * HitStop, and a flash with sparks at the place of the hit. Running brings a level to its first
 * stretch and KillAtOnce kills several runners between two frames, which is how a strike is
 * imitated. The tests then read the host's clock, whose TimeScale HitStop lowers and restores.
 * Pauses from the panel, an ad or a lost window focus are laid over the slow motion to show that
 * they stop the game without disturbing it.
 */
using Trapline.Engine;
using Trapline.Engine.UI;
using Trapline.Play;
using Trapline.Screens;

namespace Trapline.Tests.Play;

public sealed class StrikeFeedbackTests
{
    /// <summary>
    /// Returns on the frame the first stretch starts, with all eight runners alive and the game at
    /// normal pace.
    /// </summary>
    private static PlayStage Running()
    {
        var stage = new PlayStage(PlayStage.Uniform(8f, "Axe", "EmptyProps"));
        stage.Play();
        Assert.True(stage.Until(() => stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));
        return stage;
    }

    /// <summary>
    /// No frame passes between the kills, so they fall at the same instant. Runners() returns a new
    /// list, so the crowd can change during the loop.
    /// </summary>
    private static void KillAtOnce(PlayStage stage, int count)
    {
        foreach (var runner in stage.Runners().Take(count)) PlayStage.Kill(runner);
    }

    [Fact]
    public void AStrikeThatKillsSeveral_SlowsTheGameForAFewFrames_AndPutsItsPaceBackExactly()
    {
        var stage = Running();
        var time = stage.Host.Time;

        KillAtOnce(stage, 1);
        stage.Frames(2);
        Assert.Equal(1f, time.TimeScale);

        // Waiting longer than the burst window makes the earlier kill too old to count towards the
        // next strike.
        stage.Seconds(HitStop.BurstSeconds + 0.05f);
        KillAtOnce(stage, HitStop.KillsInAStrike);
        stage.Frames(1);
        Assert.Equal(HitStop.SlowScale, time.TimeScale);

        // The kills that follow in the same strike do not hold it longer.
        KillAtOnce(stage, 1);
        // The margin of 0.02 is a little over one frame (1/60 is about 0.0167). The hold runs in
        // unslowed seconds; measured on the slowed clock it would last longer and fail here.
        stage.Seconds(HitStop.HoldSeconds + 0.02f);
        Assert.Equal(1f, time.TimeScale);
    }

    [Fact]
    public void APause_HoldsTheHitStopWithTheGame_AndAPaceSetElsewhereIsLeftAlone()
    {
        var stage = Running();
        var time = stage.Host.Time;
        KillAtOnce(stage, HitStop.KillsInAStrike);
        stage.Frames(1);

        // The hold must not run down while the game is paused: after a whole second the slow scale
        // is still set, and the full hold still follows the release.
        stage.Host.Pause.Hold("a full-screen ad");
        stage.Seconds(1f);
        Assert.Equal(HitStop.SlowScale, time.TimeScale);
        stage.Host.Pause.Release("a full-screen ad");
        stage.Seconds(HitStop.HoldSeconds + 0.02f);
        Assert.Equal(1f, time.TimeScale);

        // A pace other than 1 belongs to someone else, so a strike may neither slow it further nor
        // reset it to 1 afterwards.
        time.TimeScale = 0.5f;
        stage.Seconds(HitStop.BurstSeconds + 0.05f);
        KillAtOnce(stage, HitStop.KillsInAStrike);
        stage.Seconds(0.5f);
        Assert.Equal(0.5f, time.TimeScale);
    }

    [Fact]
    public void AKill_ThrowsAFlashAndSparksWhereTheRunnerWasHit()
    {
        var stage = Running();
        var runner = stage.Runners()[0];
        // Read before the kill, because the runner's node leaves the crowd at the end of the
        // frame.
        var at = runner.Node.WorldPosition;

        PlayStage.Kill(runner);
        stage.Frames(2);

        var sparks = new List<Trapline.Engine.Rendering.Particles.ParticleSystem>();
        // The effect is looked for under every scene root, and only an active one counts, so an
        // effect that is present but switched off does not pass.
        var scene = stage.Host.Scenes.Active!;
        for (int i = 0; i < scene.RootCount; i++)
            if (scene.GetRoot(i).FindDescendant(Trapline.Content.Prefabs.RagdollPrefab.ImpactName) is { ActiveInHierarchy: true } effect)
                effect.GetComponentsInChildren(sparks);
        Assert.NotEmpty(sparks);
        Assert.All(sparks, s => Assert.True(s.IsPlaying));
        Assert.All(sparks, s => Assert.InRange(System.Numerics.Vector3.Distance(s.Node.WorldPosition, at), 0f, 1f));
    }

    /// <summary>The order in which the holds let go after a strike's slow motion was caught by all of them.</summary>
    public static TheoryData<string[]> ReleaseOrders => new()
    {
        { new[] { GamePause.WindowFocus, "ad", PausePanel.PauseReason } },
        { new[] { PausePanel.PauseReason, "ad", GamePause.WindowFocus } },
        { new[] { "ad", PausePanel.PauseReason, GamePause.WindowFocus } },
    };

    [Theory]
    [MemberData(nameof(ReleaseOrders))]
    public void APausePanelAnAdAndAFocusLoss_OverAHitStop_GiveBackTheSameInstantAndFullPace(string[] releaseOrder)
    {
        var stage = Running();
        var time = stage.Host.Time;
        KillAtOnce(stage, HitStop.KillsInAStrike);
        stage.Frames(1);
        Assert.Equal(HitStop.SlowScale, time.TimeScale);

        // Escape opens the pause panel, which takes its own hold; with the two below, three holds
        // lie over the slow motion.
        stage.Host.Input.QueueKey(Key.Escape);
        stage.Frames(1);
        stage.Host.Pause.Hold("ad");
        stage.Host.Pause.Hold(GamePause.WindowFocus);
        double stoppedAt = time.Time;
        foreach (var reason in releaseOrder)
        {
            // Waiting before each release shows that the holds still left are enough to stop the
            // clock, whichever went first.
            stage.Seconds(0.5f);
            Assert.Equal(stoppedAt, time.Time);
            // The panel gives up its hold through its own resume button, the other two are
            // released by name.
            if (reason == PausePanel.PauseReason) Assert.True(stage.Host.Input.PressByName("PS_ResumeBtn"));
            else stage.Host.Pause.Release(reason);
        }
        // A focus that comes back over a level puts the panel up again before any game time passes.
        if (stage.Host.Pause.IsHeldBy(PausePanel.PauseReason))
        {
            stage.Frames(1);
            Assert.Equal(stoppedAt, time.Time);
            Assert.True(stage.Host.Input.PressByName("PS_ResumeBtn"));
        }
        stage.Frames(1);
        Assert.False(stage.Host.Pause.IsPaused);
        // Exactly one frame's step has been added, so none of the paused time is caught up.
        Assert.Equal(stoppedAt + time.DeltaTime, time.Time, 6);

        stage.Seconds(HitStop.HoldSeconds + 0.02f);
        Assert.Equal(1f, time.TimeScale);
    }
}
