/*
 * Checks when audio sources start, change and stop voices on an output. Rig installs the audio
 * system in a bare engine and, unless told otherwise, registers a recording output that keeps a
 * list of the voices it was asked to play. Tests change sources and nodes between frames; the
 * audio system brings the output into line during the next frame, so most checks come after a
 * Frames call.
 */
using Trapline.Engine.Audio;
using Trapline.Engine.SceneGraph;

namespace Trapline.Tests.Engine.Audio;

public sealed class AudioSystemTests
{
    private static readonly AudioClip Beep = new("beep", new float[4410]);

    private sealed class Rig
    {
        public Rig(bool withOutput = true)
        {
            Harness = new EngineHarness(_ => { });
            System = AudioSystem.Install(Harness.Host);
            // The output is added after the system is installed, so the system must look it up
            // later and not only during Install.
            if (withOutput) Harness.Host.Services.Add<IAudioOutput>(Output);
        }

        public EngineHarness Harness { get; }

        public AudioSystem System { get; }

        public RecordingAudioOutput Output { get; } = new();

        public AudioSource Source(bool active = true, bool loop = false)
        {
            var node = new SceneObject("Speaker");
            node.SetActive(active);
            var source = node.AddComponent<AudioSource>();
            source.Clip = Beep;
            source.Loop = loop;
            // The node joins the scene last, with its clip, loop flag and active state already
            // set, so its activation sees the finished source.
            Harness.Scene.Add(node);
            return source;
        }
    }

    [Fact]
    public void Source_StartsItsClipWhenItsNodeBecomesActive_AtTheEndOfThatFrame()
    {
        var rig = new Rig();
        var source = rig.Source(active: false, loop: true);
        rig.Harness.Frames(2);
        Assert.Empty(rig.Output.Voices);

        source.Node.SetActive(true);
        Assert.Empty(rig.Output.Voices);
        // The source counts as playing from activation, although its voice is created only when
        // the frame ends.
        Assert.True(source.IsPlaying);
        rig.Harness.Frames(1);

        var voice = Assert.Single(rig.Output.Voices);
        Assert.Equal(("beep", 1f, true), (voice.ClipName, voice.StartVolume, voice.Loop));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Volume_SetInTheActivationFrameIsTheStartVolume_AndLaterChangesReachTheVoice()
    {
        var rig = new Rig();
        var source = rig.Source();
        // Set before the first frame has run, so the voice must start at 0.2 and not briefly at
        // the default volume of 1.
        source.Volume = 0.2f;
        rig.Harness.Frames(1);
        var voice = Assert.Single(rig.Output.Voices);
        Assert.Equal(0.2f, voice.StartVolume);

        source.Volume = 0f;
        rig.Harness.Frames(1);
        Assert.Equal(0f, voice.Volume);
        source.Volume = 1f;
        rig.Harness.Frames(1);
        Assert.Equal(1f, voice.Volume);
        // Silence followed by full volume must steer the existing voice; a restart would add a
        // second one to the list.
        Assert.Single(rig.Output.Voices);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DeactivatingOrRemovingTheNode_StopsItsVoice(bool remove)
    {
        var rig = new Rig();
        var source = rig.Source();
        rig.Harness.Frames(1);

        if (remove) rig.Harness.Host.Scenes.Remove(source.Node);
        else source.Node.SetActive(false);
        // The voice is stopped during the frame after the change, for a removed node just as for
        // an inactive one.
        rig.Harness.Frames(1);

        Assert.True(Assert.Single(rig.Output.Voices).Stopped);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void NodeSwitchedOffInItsActivationFrame_StartsNothing()
    {
        var rig = new Rig();
        var source = rig.Source();
        // Activation and deactivation fall before the same frame end, so there is no voice to
        // create.
        source.Node.SetActive(false);
        rig.Harness.Frames(1);
        Assert.Empty(rig.Output.Voices);
    }

    [Fact]
    public void Template_PlaysNothing_WhileEachCloneGetsAVoiceOfItsOwn()
    {
        var rig = new Rig();
        var template = new SceneObject("Dia");
        template.AddComponent<AudioSource>().Clip = Beep;
        // The template was never added to the scene, so its source is not activated.
        rig.Harness.Frames(1);
        Assert.Empty(rig.Output.Voices);

        var first = rig.Harness.Host.Scenes.Instantiate(template);
        rig.Harness.Frames(1);
        // Cloning a runner-up that is already playing must start a fresh voice, not share or stop
        // the voice of the node it was copied from.
        rig.Harness.Host.Scenes.Instantiate(first);
        rig.Harness.Frames(1);

        Assert.Equal([1, 2], rig.Output.Voices.Select(v => v.Id));
        Assert.All(rig.Output.Voices, v => Assert.False(v.Stopped));
    }

    [Fact]
    public void FinishedOneShots_AreForgotten_WhileLoopsPlayOn()
    {
        var rig = new Rig();
        var once = rig.Source();
        var loop = rig.Source(loop: true);
        rig.Harness.Frames(1);
        Assert.Equal(2, rig.System.PlayingCount);

        // Voice ids count from 1 in starting order, so 1 belongs to the one-shot, which was added
        // to the scene first.
        rig.Output.Finish(1);
        rig.Harness.Frames(1);

        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
        Assert.Equal(1, rig.System.PlayingCount);
    }

    [Fact]
    public void WithoutAnOutput_SourcesPlaySilently()
    {
        var rig = new Rig(withOutput: false);
        var source = rig.Source();
        rig.Harness.Frames(1);
        // Volume changes and deactivation must work with no voice behind them, and the source must
        // still leave the playing count.
        source.Volume = 0.5f;
        source.Node.SetActive(false);
        rig.Harness.Frames(1);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, rig.System.PlayingCount);
    }
}
