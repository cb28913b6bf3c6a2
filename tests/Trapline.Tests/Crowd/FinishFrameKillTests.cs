using Trapline.Progress;
using Trapline.Tests.Play;

namespace Trapline.Tests.Crowd;

public sealed class FinishFrameKillTests
{
    [Fact]
    public void TheLastRunner_KilledInTheFrameItReachesTheFinish_CompletesTheLevelRatherThanFailingIt()
    {
        var stage = new PlayStage(PlayStage.Uniform(1f, "Axe", "EmptyProps"));
        stage.Play();
        var runner = stage.Runners()[0];
        // The second stretch is the last: it ends at the finish.
        Assert.True(stage.Until(() => stage.Manager.propsIndex == 4, 20f));
        float stop = runner.Node.WorldPosition.Z + 2f;
        // One frame of its 3-second, 2-unit step is under 0.012 units: stop with one frame of the walk to go.
        Assert.True(stage.Until(() => stop - runner.Node.WorldPosition.Z is > 0f and < 0.011f, 6f));

        PlayStage.Kill(runner);
        stage.Frames(3);

        Assert.Equal(GamePhase.LevelCompleted, stage.Phase);
    }
}
