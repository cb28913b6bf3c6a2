using System.Numerics;
using Trapline.Play;
using Trapline.Progress;

namespace Trapline.Tests.Play;

public sealed class CameraFollowTests
{
    [Fact]
    public void EachFrame_TheCameraCoversItsShareOfTheWay_AndLooksAtTheTarget()
    {
        var stage = new PlayStage(PlayStage.Uniform(3f, "Axe", "EmptyProps"));
        var camera = stage.Host.Instance<CameraFollow>();
        var target = stage.Runners()[0].Node;
        camera.target = target;
        camera.smoothSpeed = 0.125f;
        var goal = target.WorldPosition + camera.offset;
        camera.Node.WorldPosition = goal + new Vector3(0f, 0f, -8f);

        stage.Frames(1);

        Assert.Equal(7f, Vector3.Distance(goal, camera.Node.WorldPosition), 4);
        var towardsTarget = Vector3.Normalize(target.WorldPosition - camera.Node.WorldPosition);
        Assert.Equal(1f, Vector3.Dot(towardsTarget, camera.Node.Forward), 4);
    }

    [Fact]
    public void InPlay_TheCameraTakesTheFirstRunner_AndFallsBackToTheNextWhenItIsKilled()
    {
        var stage = new PlayStage(PlayStage.Uniform(3f, "Axe", "EmptyProps"));
        stage.Play();
        var camera = stage.Host.Instance<CameraFollow>();
        stage.Frames(1);
        var first = stage.Runners()[0];
        Assert.Same(first.Node, camera.target);

        PlayStage.Kill(first);
        stage.Frames(3);

        Assert.Same(stage.Runners()[0].Node, camera.target);
        Assert.Equal(GamePhase.GamePlay, stage.Phase);
    }
}
