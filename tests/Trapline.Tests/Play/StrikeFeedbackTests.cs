using Trapline.Play;

namespace Trapline.Tests.Play;

public sealed class StrikeFeedbackTests
{
    private static PlayStage Running()
    {
        var stage = new PlayStage(PlayStage.Uniform(8f, "Axe", "EmptyProps"));
        stage.Play();
        Assert.True(stage.Until(() => stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));
        return stage;
    }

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

        stage.Seconds(HitStop.BurstSeconds + 0.05f);
        KillAtOnce(stage, HitStop.KillsInAStrike);
        stage.Frames(1);
        Assert.Equal(HitStop.SlowScale, time.TimeScale);

        // The kills that follow in the same strike do not hold it longer.
        KillAtOnce(stage, 1);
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

        stage.Host.Pause.Hold("a full-screen ad");
        stage.Seconds(1f);
        Assert.Equal(HitStop.SlowScale, time.TimeScale);
        stage.Host.Pause.Release("a full-screen ad");
        stage.Seconds(HitStop.HoldSeconds + 0.02f);
        Assert.Equal(1f, time.TimeScale);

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
        var at = runner.Node.WorldPosition;

        PlayStage.Kill(runner);
        stage.Frames(2);

        var sparks = new List<Trapline.Engine.Rendering.Particles.ParticleSystem>();
        var scene = stage.Host.Scenes.Active!;
        for (int i = 0; i < scene.RootCount; i++)
            if (scene.GetRoot(i).FindDescendant(Trapline.Content.Prefabs.RagdollPrefab.ImpactName) is { ActiveInHierarchy: true } effect)
                effect.GetComponentsInChildren(sparks);
        Assert.NotEmpty(sparks);
        Assert.All(sparks, s => Assert.True(s.IsPlaying));
        Assert.All(sparks, s => Assert.InRange(System.Numerics.Vector3.Distance(s.Node.WorldPosition, at), 0f, 1f));
    }
}
