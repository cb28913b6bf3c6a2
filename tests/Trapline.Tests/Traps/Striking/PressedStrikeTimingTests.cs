using Trapline.Content.Levels;
using Trapline.Engine.Audio;
using Trapline.Engine.Services.PlatformBridge;
using Trapline.Tests.Play;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Striking;

/// <summary>A strike started by a real press of the action button, inside a frame, keeps the times it has between frames.</summary>
public sealed class PressedStrikeTimingTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Pendulum_PressedThroughTheButton_SwingsOutInHalfASecond_AndSwooshesBackAt075()
    {
        // The spike ball unlocks at the eighth level: play that one.
        var levels = Enumerable.Range(1, 26)
            .Select(n => new LevelDefinition(n, 4f, [n < 8 ? "Axe" : "Spike_Ball", "EmptyProps"]));
        var stage = new PlayStage(LevelCatalogue.From([.. levels]), new Dictionary<string, int> { ["LvlNo"] = 7 });
        var audio = new RecordingAudioOutput();
        stage.Host.Services.Add<IAudioOutput>(audio);
        stage.Play();
        Assert.True(stage.Until(() => stage.Ui.gp_ActiveBtn.ActiveSelf, 5f));
        var trap = stage.Manager.AllPropsList[stage.Manager.propsIndex].RequireComponent<FireScripts>();
        var plugin = stage.Host.Services.Get<RecordingVibrationPlugin>();

        stage.Host.Input.QueueNamedPress(stage.Ui.gp_ActiveBtn.Name);
        stage.Frames(1);
        double pressed = stage.Host.Time.Time;
        int heard = audio.Voices.Count;
        var swooshes = new List<double>();
        var vibrations = new List<double>();
        int felt = plugin.Vibrations.Count;
        for (int i = 0; i < 60; i++)
        {
            stage.Frames(1);
            for (; heard < audio.Voices.Count; heard++)
                if (audio.Voices[heard].ClipName == "swoosh") swooshes.Add(stage.Host.Time.Time - pressed);
            for (; felt < plugin.Vibrations.Count; felt++) vibrations.Add(stage.Host.Time.Time - pressed);
        }

        // The first vibration comes with the press itself, the second when the swing back starts.
        Assert.Equal(0.5, Assert.Single(vibrations), 0.001);
        Assert.Equal(2, swooshes.Count);
        Assert.Equal(Frame, swooshes[0], 0.001);
        Assert.Equal(0.75, swooshes[1], 0.001);
    }
}
