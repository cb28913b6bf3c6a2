/*
 * Kills runners on a PlayStage and checks the counters, bars and texts that follow, then the skins
 * badge, which is driven by stored Diamonds. The kill results are read without stepping a frame,
 * so they must be up to date as soon as Kill returns, whereas the badge needs a frame to follow a
 * changed balance.
 */
namespace Trapline.Tests.Play;

public sealed class KillProgressTests
{
    [Fact]
    public void ThreeKillsOfTen_FillTheBarToAThird_MoveTheMarker_AndCountOnBothScreens()
    {
        var stage = new PlayStage(PlayStage.Uniform(10f, "Axe", "EmptyProps"));
        var ui = stage.Ui;
        float markerY = ui.gp_KillBG.LocalPosition.Y;

        // ToList fixes the three victims before the first kill can change the crowd.
        stage.Runners().Take(3).ToList().ForEach(PlayStage.Kill);

        Assert.Equal(3f, stage.Manager.diaCharacter);
        Assert.Equal(30, stage.Manager.tmpDiamond);
        Assert.Equal(0.3f, ui.gp_ProgressBar.FillAmount, 6);
        // The marker moves 735 units over a full bar: 0.3 * 735 = 220.5.
        Assert.Equal(220.5f, ui.gp_KillBG.LocalPosition.X, 4);
        Assert.Equal(markerY, ui.gp_KillBG.LocalPosition.Y);
        Assert.Equal("3/10", ui.gp_KillText.Value);
        Assert.Equal("3/10", ui.lf_KillText.Value);
    }

    [Fact]
    public void AFractionalCrowd_IsWrittenInItsShortestForm()
    {
        var stage = new PlayStage(PlayStage.Uniform(10.5f, "Axe", "EmptyProps"));

        PlayStage.Kill(stage.Runners()[0]);

        Assert.Equal("1/10.5", stage.Ui.gp_KillText.Value);
    }

    [Theory]
    [InlineData(499, 500, false, true)]
    [InlineData(500, 499, true, false)]
    public void SkinBadge_FollowsTheFixedThresholdOf500_WhateverThePrice(int before, int after, bool shownBefore, bool shownAfter)
    {
        // The stored 2000 differs from 500 on purpose, so a badge that followed it would stay
        // hidden at 500.
        var stage = new PlayStage(stored: new Dictionary<string, int> { ["Diamonds"] = before, ["UnlockRandomValue"] = 2000 });
        var badge = stage.Ui.mm_SkinsNotificationIconObj;
        stage.Frames(1);
        Assert.Equal(shownBefore, badge.ActiveSelf);

        stage.Settings.SetInt("Diamonds", after);
        stage.Frames(1);

        Assert.Equal(shownAfter, badge.ActiveSelf);
    }
}
