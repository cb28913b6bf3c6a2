using Trapline.Engine.Audio;
using Trapline.Engine.Rendering;
using Trapline.Engine.UI;
using Trapline.Progress;
using Trapline.Services;

namespace Trapline.Screens;

/// <summary>
/// The main menu's sound and vibration switches. Each switch shows the sprite named for the state a press would
/// bring: while sound is on the button shows <see cref="sprSoundOff"/>. The art under each name pictures the state
/// the player is in, so <see cref="sprSoundOff"/> is a sounding speaker and <see cref="sprSoundOn"/> a crossed-out one.
/// </summary>
public sealed partial class MainMenuScreen
{
    public Image mm_SoundBtn { get; internal set; } = null!;

    public Image mm_HapticBtn { get; internal set; } = null!;

    /// <summary>The background music, which the sound switch turns down and up.</summary>
    public AudioSource? bgSound { get; internal set; }

    /// <summary>Up while sound is off: a crossed-out speaker.</summary>
    public Sprite sprSoundOn { get; internal set; } = null!;

    /// <summary>Up while sound is on: a speaker with sound waves.</summary>
    public Sprite sprSoundOff { get; internal set; } = null!;

    /// <summary>Up while vibration is off: a crossed-out phone.</summary>
    public Sprite sprHapticOn { get; internal set; } = null!;

    /// <summary>Up while vibration is on: a buzzing phone.</summary>
    public Sprite sprHapticOff { get; internal set; } = null!;

    public void MM_SoundOnOffFunc()
    {
        if (IsOff(ProgressKeys.Sound))
        {
            SetMusicVolume(1f);
            Host.Settings.SetInt(ProgressKeys.Sound, 0);
            mm_SoundBtn.Sprite = sprSoundOff;
        }
        else
        {
            SetMusicVolume(0f);
            Host.Settings.SetInt(ProgressKeys.Sound, 1);
            mm_SoundBtn.Sprite = sprSoundOn;
        }
    }

    public void MM_HapticOnOffFunc()
    {
        if (IsOff(ProgressKeys.Haptic))
        {
            Host.Settings.SetInt(ProgressKeys.Haptic, 0);
            mm_HapticBtn.Sprite = sprHapticOff;
            Host.Instance<HapticFeedback>().SetVibrationOn(true);
        }
        else
        {
            Host.Settings.SetInt(ProgressKeys.Haptic, 1);
            mm_HapticBtn.Sprite = sprHapticOn;
            Host.Instance<HapticFeedback>().SetVibrationOn(false);
        }
    }

    /// <summary>At start-up: vibration on, then both switches from the store.</summary>
    internal void ApplyStartupSwitches()
    {
        Host.Instance<HapticFeedback>().SetVibrationOn(true);

        bool soundOff = IsOff(ProgressKeys.Sound);
        mm_SoundBtn.Sprite = soundOff ? sprSoundOn : sprSoundOff;
        SetMusicVolume(soundOff ? 0f : 1f);

        bool hapticOff = IsOff(ProgressKeys.Haptic);
        mm_HapticBtn.Sprite = hapticOff ? sprHapticOn : sprHapticOff;
        Host.Instance<HapticFeedback>().SetVibrationOn(!hapticOff);
    }

    // The switches mean on at 0 and off at any other value.
    private bool IsOff(string key) => Host.Settings.GetInt(key) != 0;

    private void SetMusicVolume(float volume)
    {
        if (bgSound != null) bgSound.Volume = volume;
    }
}
