/*
 * Checks a runner's step: RunAnimFunc waits its delay, then walks two units along Z in three
 * seconds. On arrival the runner either idles and is counted by the manager, or, close enough to
 * the finish, dances and fails the level. Tests that depend on the phase set it by hand, because
 * the stage does not start play itself. Times are chosen a few 0.02 s frames to either side of the
 * event being checked.
 */
using System.Numerics;
using Trapline.Progress;
using static Trapline.Tests.Crowd.CrowdAsserts;

namespace Trapline.Tests.Crowd;

public sealed class RunStepTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void RunStep_WaitsItsDelay_WalksExactlyTwoUnitsAlongZ_ThenIdlesAndCountsItsArrival(float crowdZ)
    {
        // A shifted crowd origin shows that the walk is relative: from a world z of 5.3 the runner
        // ends at 7.3.
        using var stage = new CrowdStage(crowdOrigin: new Vector3(0f, 0f, crowdZ));
        var runner = stage.Spawn(0.2f, 0.3f);
        stage.Frames(1);
        var start = runner.Node.WorldPosition;

        runner.RunAnimFunc(0.5f);
        // 0.46 s is 23 frames, two short of the delay, so the position must still be exactly the
        // starting one.
        stage.Seconds(0.46f);
        Assert.Equal(start, runner.Node.WorldPosition);
        OnlyFamilyOn(runner, "IsIdle");

        // Now 0.56 s in, about three frames into the walk.
        stage.Seconds(0.1f);
        OnlyFamilyOn(runner, "IsWalk");
        Assert.True(runner.Node.WorldPosition.Z > start.Z);

        // At 3.56 s the walk, due to end at 3.5 s, is over.
        stage.Seconds(3f);
        var end = runner.Node.WorldPosition;
        Assert.Equal(start.Z + 2f, end.Z, 4);
        Assert.Equal(start.X, end.X, 5);
        OnlyFamilyOn(runner, "IsIdle");
        Assert.Equal(1, stage.Manager.targetAllCharacterIndex);
    }

    /// <summary>
    /// One unit either side of the finish still counts as reaching it; 1.01 does not.
    /// </summary>
    [Theory]
    [InlineData(-1f, true)]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(-1.01f, false)]
    [InlineData(1.01f, false)]
    public void StepEndingWithinOneOfTheFinish_DancesAndFailsTheLevel_OtherwiseIdles(float stopOffset, bool reached)
    {
        using var stage = new CrowdStage();
        stage.Phase = GamePhase.GamePlay;
        // The start is two units short of the wanted stop: for an offset of 1 the runner starts at
        // 19 and ends at 21, one past the finish at 20.
        var runner = stage.Spawn(0f, CrowdStage.DefaultFinishZ + stopOffset - 2f);
        stage.Frames(1);

        runner.RunAnimFunc(0f);
        stage.Seconds(3.1f);

        Assert.Equal(CrowdStage.DefaultFinishZ + stopOffset, runner.Node.WorldPosition.Z, 4);
        if (reached) OnlyFamilyOn(runner, "IsDance", 1, 2);
        else OnlyFamilyOn(runner, "IsIdle");
        Assert.Equal(reached ? GamePhase.LevelFailed : GamePhase.GamePlay, stage.Phase);
    }

    [Fact]
    public void TwoRunnersReachingTheFinishTogether_FailTheLevelOnce_AndBothDance()
    {
        using var stage = new CrowdStage();
        stage.Phase = GamePhase.GamePlay;
        var first = stage.Spawn(-0.2f, CrowdStage.DefaultFinishZ - 2f);
        var second = stage.Spawn(0.2f, CrowdStage.DefaultFinishZ - 2f);
        stage.Frames(1);

        first.RunAnimFunc(0f);
        second.RunAnimFunc(0f);
        // Just past the arrival, while the failure sound is still playing.
        stage.Seconds(3.04f);

        OnlyFamilyOn(first, "IsDance", 1, 2);
        OnlyFamilyOn(second, "IsDance", 1, 2);
        Assert.Equal(GamePhase.LevelFailed, stage.Phase);
        // A single failure screen shows that the second arrival did not fail the level again.
        Assert.Equal(1, stage.RootsNamed("LevelFailed(Clone)"));
    }

    [Fact]
    public void RunnerKilledDuringItsStep_NeverReportsArrival()
    {
        using var stage = new CrowdStage();
        var doomed = stage.Spawn(-0.2f, 0f);
        var survivor = stage.Spawn(0.2f, 0f);
        stage.Frames(1);

        doomed.RunAnimFunc(0f);
        // The survivor starts later, so both are mid-walk when the other dies at 1 s. By 4 s the
        // survivor has arrived at 3.5 s, and a report from the dead runner would make the count 2.
        survivor.RunAnimFunc(0.5f);
        stage.Seconds(1f);
        doomed.CharacterFlag = false;
        doomed.CreateRagDoll(doomed.Node);
        stage.Seconds(3f);

        Assert.Equal(1, stage.Manager.targetAllCharacterIndex);
    }

    [Theory]
    [InlineData(GamePhase.LevelFailed, 25f)]
    [InlineData(GamePhase.GamePlay, 0f)]
    [InlineData(GamePhase.None, 0f)]
    public void SurvivorsSpinOneDegreePerPhysicsStep_OnlyAfterTheLevelFailed(string phase, float degreesAfter25Steps)
    {
        using var stage = new CrowdStage();
        var runner = stage.Spawn(0f, 0f);
        stage.Frames(1);

        // The phase is set directly, without playing out a failure, so the spin is shown to depend
        // on the phase alone. 25 frames are 25 physics steps, hence 25 degrees.
        stage.Phase = phase;
        stage.Frames(25);

        Assert.Equal(degreesAfter25Steps, runner.Node.WorldEulerAngles.Y, 2);
    }

    [Fact]
    public void RunnerBelowTheCourse_OnlyPointsTheCameraAtTheFirstRunner_WhilePlaying()
    {
        using var stage = new CrowdStage();
        var first = stage.Spawn(-0.2f, 0f);
        var fallen = stage.Spawn(0.2f, 0f);
        stage.Frames(1);
        var camera = stage.Host.Instance<Trapline.Play.CameraFollow>();

        fallen.Node.LocalPosition = new Vector3(0.2f, -2.5f, 0f);
        // The camera is first aimed at the fallen runner, so a switch to the first one is visible.
        // Outside play the target has to stay as it is.
        camera.target = fallen.Node;
        stage.Frames(1);
        Assert.Same(fallen.Node, camera.target);

        stage.Phase = GamePhase.GamePlay;
        stage.Frames(1);
        Assert.Same(first.Node, camera.target);
        // Falling below the course is no death: the runner keeps its flag and its place in the
        // crowd, and no kill is counted.
        Assert.True(fallen.CharacterFlag);
        Assert.Equal(2, stage.Crowd.ChildCount);
        Assert.Equal(0f, stage.Manager.diaCharacter);
    }
}
