/*
 * Runs the real game against a recording audio output and checks which voices SoundManager starts,
 * how loud they are and when their clones go away. Most tests start through ListeningGame, which
 * has already run the first frame, because the manager can be looked up only from then on. A test
 * asks for a sound with createSound, steps a frame, then reads the recorded voices or searches the
 * scene for the clone.
 */
using Trapline.Content.Sounds;
using Trapline.Engine.Audio;
using Trapline.Progress;
using Trapline.Services;
using Trapline.Tests.Support;

namespace Trapline.Tests.Services;

public sealed class SoundManagerTests
{
    /// <summary>
    /// The stored switch is inverted: 0 means sound on and 1 means sound off.
    /// </summary>
    private static (TestGame Game, RecordingAudioOutput Output) Start(int sound = 0) =>
        ListeningGame.Start(new Dictionary<string, int> { [ProgressKeys.Sound] = sound });

    /// <summary>
    /// The looping music is a recorded voice too, so it is filtered out before effects are counted.
    /// </summary>
    private static IEnumerable<RecordedVoice> Effects(RecordingAudioOutput output) =>
        output.Voices.Where(v => v.ClipName != MusicRecipe.Name);

    [Fact]
    public void Instance_IsRegisteredOnTheFirstFrame_NotAtCreation()
    {
        // Made directly, since ListeningGame would already have run the frame whose effect is
        // tested here.
        var game = new TestGame();
        var manager = game.Find(SoundManagerBuilder.NodeName).RequireComponent<SoundManager>();
        Assert.Null(game.Host.FindInstance<SoundManager>());
        game.Frames(1);
        Assert.Same(manager, game.Host.Instance<SoundManager>());
    }

    [Fact]
    public void OnlyTheMusicPlaysByItself_LoopingAtFullVolume()
    {
        var (_, output) = ListeningGame.Start(frames: 120);
        var music = Assert.Single(output.Voices);
        Assert.Equal((MusicRecipe.Name, true, 1f, false), (music.ClipName, music.Loop, music.Volume, music.Stopped));
    }

    [Fact]
    public void CreateSound_ClonesAndPlaysTheTemplate_ButClonesNothingWhileSoundIsOff_ReadingTheSwitchEachTime()
    {
        var (game, output) = Start();
        var sounds = game.Host.Instance<SoundManager>();

        sounds.createSound(sounds.axe);
        game.Frames(1);
        Assert.True(game.Find("Axe(Clone)").ActiveInHierarchy);
        var axe = Assert.Single(Effects(output));
        Assert.Equal((SoundRecipes.Axe, 1f), (axe.ClipName, axe.StartVolume));

        // The store is changed behind the manager's back, with no button pressed, so the hammer
        // stays silent only if createSound reads the value afresh.
        game.Settings.SetInt(ProgressKeys.Sound, 1);
        sounds.createSound(sounds.hammer);
        game.Frames(1);

        Assert.Single(Effects(output));
        // Find throws this exception when no node has the name, which shows that no clone was
        // made, not merely that none was heard.
        Assert.Throws<Xunit.Sdk.XunitException>(() => game.Find("Hammer(Clone)"));
    }

    [Fact]
    public void CreateSound_WithSoundOffFromTheStart_PlaysNothing()
    {
        var (game, output) = Start(sound: 1);
        game.Host.Instance<SoundManager>().createSound(game.Host.Instance<SoundManager>().cannon);
        game.Frames(1);
        Assert.Empty(Effects(output));
        // No clone may be counted either, so a silent one left in the scene would fail the test.
        Assert.Equal(0, game.Host.Instance<SoundManager>().LiveCloneCount);
    }

    [Fact]
    public void ThirtyKillChimes_EachPlayAtItsOwnQuietVolume()
    {
        var (game, output) = Start();
        for (int i = 0; i < 30; i++) game.Host.Instance<SoundManager>().createSound(game.Host.Instance<SoundManager>().dia);
        game.Frames(1);

        var chimes = Effects(output).ToList();
        Assert.Equal(30, chimes.Count);
        Assert.All(chimes, c => Assert.Equal(SoundRecipes.Dia, c.ClipName));
        Assert.All(chimes, c => Assert.InRange(c.StartVolume, 0.1f, 0.25f));
        // Volumes must differ from chime to chime; one fixed volume within the range would pass
        // the check above but give a distinct count of 1.
        Assert.True(chimes.Select(c => c.StartVolume).Distinct().Count() > 20);
    }

    [Fact]
    public void FinishedClones_AreRemovedAfterTheyHavePlayed()
    {
        var (game, _) = Start();
        var sounds = game.Host.Instance<SoundManager>();
        sounds.createSound(sounds.dia);
        var clone = game.Find("Dia(Clone)");

        // The clone must outlast its clip so the sound is not cut short, and must be gone half a
        // second later.
        game.Seconds(sounds.dia.RequireComponent<AudioSource>().Clip!.LengthSeconds);
        Assert.False(clone.IsRemoved);
        game.Seconds(0.5f);

        Assert.True(clone.IsRemoved);
        Assert.Equal(0, sounds.LiveCloneCount);
    }

    [Fact]
    public void Music_KeepsPlayingAcrossLevelLoads()
    {
        var (game, output) = Start();
        game.Host.Scenes.LoadScene(TraplineGame.LevelSceneIndex);
        game.Frames(2);

        // The list covers the whole run, so a single voice that has not stopped means the music
        // carried on through the load instead of starting again.
        var music = Assert.Single(output.Voices);
        Assert.False(music.Stopped);
        Assert.True(game.Ui.bgSound!.IsPlaying);
    }
}
