/*
 * Samples the scale of interface nodes over time to check the two UiPop effects: a punch on a
 * counter whose value changes, and the entrance of the level-completed screen. Both tests start a
 * level on a PlayStage and wait for the action button before they act. The scale must leave 1 by a
 * visible amount and come back to exactly 1, since any remainder would leave the node at a wrong
 * size.
 */
using System.Numerics;
using Trapline.Screens;
using Trapline.Tests.Play;

namespace Trapline.Tests.Screens;

public sealed class UiPopTests
{
    [Fact]
    public void AKill_PunchesTheKillCounter_AndTheBalance_PunchesTheDiamondCounter_EachSettlingBackExactly()
    {
        var stage = new PlayStage(PlayStage.Uniform(4f, "Axe", "EmptyProps"));
        stage.Play();
        Assert.True(stage.Until(() => stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));
        var tag = stage.Ui.gp_KillText.Node.Parent!;
        var pill = stage.Ui.allDiamondsTextList[0].Node.Parent!;
        // The counter must be at rest first, or the later scale could not be put down to the kill.
        stage.Frames(2);
        Assert.Equal(Vector3.One, tag.LocalScale);

        PlayStage.Kill(stage.Runners()[0]);
        stage.Seconds(0.08f);
        Assert.True(tag.LocalScale.X > 1.15f, $"the kill counter did not punch ({tag.LocalScale.X})");
        stage.Seconds(UiPop.PunchSeconds);
        Assert.Equal(Vector3.One, tag.LocalScale);

        // Storing the balance is followed by DiamondsTextFunc, the call that refreshes the labels
        // and sets off the punch.
        stage.Settings.SetInt("Diamonds", 35);
        stage.Ui.DiamondsTextFunc();
        stage.Seconds(0.08f);
        Assert.True(pill.LocalScale.X > 1.15f, $"the diamond counter did not punch ({pill.LocalScale.X})");
        stage.Seconds(UiPop.PunchSeconds);
        Assert.Equal(Vector3.One, pill.LocalScale);
    }

    [Fact]
    public void TheLevelCompletedScreen_GrowsIn_OvershootingOnce_AndEndsAtItsOwnSize()
    {
        var stage = new PlayStage(PlayStage.Uniform(3f, "Axe", "EmptyProps"));
        stage.Play();
        Assert.True(stage.Until(() => stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));
        var title = stage.Ui.LevelCompleted.ls_TitleText.Node;
        stage.KillAll();

        Assert.True(stage.Until(() => title.ActiveInHierarchy, 5f), "the level-completed screen never showed");
        // The first size is taken as soon as the title is visible; the peak is then gathered over
        // 30 frames, by which time the entrance must be over.
        float first = title.LocalScale.X;
        float peak = 0f;
        for (int frame = 0; frame < 30; frame++)
        {
            stage.Frames(1);
            peak = MathF.Max(peak, title.LocalScale.X);
        }

        Assert.InRange(first, UiPop.EnterFrom, 0.8f);
        Assert.InRange(peak, 1.02f, 1.2f);
        Assert.Equal(1f, title.LocalScale.X);
        // The curves themselves may differ from 1 by rounding at their end, but the node's scale
        // above may not.
        Assert.Equal(1f, UiPop.Enter(1f), 5);
        Assert.Equal(1f, UiPop.Punch(1f), 5);
    }
}
