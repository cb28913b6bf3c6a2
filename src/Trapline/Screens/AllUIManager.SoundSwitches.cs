using Trapline.Engine.Timing;
using Trapline.Progress;
using Trapline.Services;

namespace Trapline.Screens;

/// <summary>
/// The main screen's sound and vibration switches, and the light vibration of kills. Each switch shows the sprite of
/// the state a press would bring: while sound is on the button shows <see cref="sprSoundOff"/>.
/// </summary>
public sealed partial class AllUIManager
{
    private const float CharacterHapticGuardSeconds = 0.1f;

    /// <summary>A light vibration for a kill, at most one per 0.1 s, so a trap that kills many at once buzzes once.</summary>
    public void CharacterHaptic()
    {
        if (!CheckCharacterHaptic) return;
        characterCoroutine = StartRoutine(CharacterHapticEnum());
    }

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

    partial void ApplyStartupSwitches()
    {
        Host.Instance<HapticFeedback>().SetVibrationOn(true);

        bool soundOff = IsOff(ProgressKeys.Sound);
        mm_SoundBtn.Sprite = soundOff ? sprSoundOn : sprSoundOff;
        SetMusicVolume(soundOff ? 0f : 1f);

        bool hapticOff = IsOff(ProgressKeys.Haptic);
        mm_HapticBtn.Sprite = hapticOff ? sprHapticOn : sprHapticOff;
        Host.Instance<HapticFeedback>().SetVibrationOn(!hapticOff);
    }

    private IEnumerator<Wait> CharacterHapticEnum()
    {
        CheckCharacterHaptic = false;
        Host.Instance<HapticFeedback>().Vibrate(UIFeedbackType.ImpactLight);
        yield return Wait.ForSeconds(CharacterHapticGuardSeconds);
        CheckCharacterHaptic = true;
    }

    // The switches mean on at 0 and off at any other value.
    private bool IsOff(string key) => Host.Settings.GetInt(key) != 0;

    private void SetMusicVolume(float volume)
    {
        if (bgSound != null) bgSound.Volume = volume;
    }
}
