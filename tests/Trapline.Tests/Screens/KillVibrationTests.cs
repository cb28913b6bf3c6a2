/*
 * Checks that a kill in the last moments before a replay reloads the level does not stop kills
 * from vibrating in the new level. The recording plugin belongs to the host's services, so its
 * count carries across the reload.
 */
using Trapline.Engine.Services.PlatformBridge;
using Trapline.Tests.Play;

namespace Trapline.Tests.Screens;

public sealed class KillVibrationTests
{
    [Fact]
    public void AKillJustBeforeAReplayStartsTheRun_LeavesKillVibrationsWorkingInTheReplayedLevel()
    {
        var stage = new PlayStage(PlayStage.Uniform(6f, "Axe", "EmptyProps"));
        var plugin = stage.Host.Services.Get<RecordingVibrationPlugin>();
        stage.Play();
        Assert.True(stage.Until(() => stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));

        var before = stage.Host.Scenes.Active;
        // The replay is pressed while the first run is waiting on its action button.
        stage.Press("GP_ReplayBtn");
        // The replay reloads the level a second later, and the new level starts its run as it is built.
        stage.Seconds(0.95f);
        PlayStage.Kill(stage.Runners()[0]);
        Assert.True(stage.Until(() => stage.Host.Scenes.Active != before, 1f));
        Assert.True(stage.Until(() => stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));

        // Counted only now, so the kill before the reload cannot pass for the one that follows.
        int felt = plugin.Vibrations.Count;
        PlayStage.Kill(stage.Runners()[0]);
        stage.Frames(1);
        Assert.Equal(felt + 1, plugin.Vibrations.Count);
    }
}
