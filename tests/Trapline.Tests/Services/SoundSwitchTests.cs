/*
 * Checks that the menu's sound and haptic switches agree with the stored values, both at start and
 * after presses. A stored 0 means on. The game is started with chosen values, then the test
 * compares the button sprites, the music's volume and the vibrator with them.
 */
using Trapline.Engine.Audio;
using Trapline.Progress;
using Trapline.Services;
using Trapline.Tests.Support;

namespace Trapline.Tests.Services;

public sealed class SoundSwitchTests
{
    private static (TestGame Game, RecordingAudioOutput Output) Start(int sound, int haptic) =>
        ListeningGame.Start(new Dictionary<string, int> { [ProgressKeys.Sound] = sound, [ProgressKeys.Haptic] = haptic });

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 0)]
    public void AtStart_TheSwitchesShowWhatAPressWouldBring_AndTheMusicAndVibrationFollowTheStore(int sound, int haptic)
    {
        var (game, output) = Start(sound, haptic);
        var ui = game.Ui;

        // The sprite shows the result of a press, not the current state: with sound on (0) the
        // button carries the off sprite.
        Assert.Same(sound == 0 ? ui.sprSoundOff : ui.sprSoundOn, ui.mm_SoundBtn.Sprite);
        Assert.Same(haptic == 0 ? ui.sprHapticOff : ui.sprHapticOn, ui.mm_HapticBtn.Sprite);
        // With sound off the music still starts, at volume 0.
        Assert.Equal(sound == 0 ? 1f : 0f, Assert.Single(output.Voices).StartVolume);
        Assert.Equal(haptic == 0, game.Host.Instance<HapticFeedback>().vibrator != null);
    }

    [Fact]
    public void TwoPressesOfTheSoundSwitch_RestoreTheStoredValueTheVolumeAndTheSprite()
    {
        var (game, output) = Start(0, 0);
        var ui = game.Ui;
        var music = Assert.Single(output.Voices);

        ui.MM_SoundOnOffFunc();
        game.Frames(1);
        Assert.Equal((1, 0f, 0f), (game.Settings.GetInt(ProgressKeys.Sound), ui.bgSound!.Volume, music.Volume));
        Assert.Same(ui.sprSoundOn, ui.mm_SoundBtn.Sprite);

        ui.MM_SoundOnOffFunc();
        game.Frames(1);
        Assert.Equal((0, 1f, 1f), (game.Settings.GetInt(ProgressKeys.Sound), ui.bgSound.Volume, music.Volume));
        Assert.Same(ui.sprSoundOff, ui.mm_SoundBtn.Sprite);
        // Still one voice after both presses: the switch changes the volume of the running music
        // and does not restart it.
        Assert.Single(output.Voices);
    }
}
