namespace Trapline.Engine.Audio;

/// <summary>
/// Where voices are mixed: the desktop's sound card, or a recorder in tests. A voice id of 0 means "not started"
/// (no device, or nothing to play); every call with an unknown or finished voice does nothing.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/> and returns its voice id, or 0 when nothing could start.</summary>
    int Start(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);

    /// <summary>False once a one-shot voice has played to its end or was stopped.</summary>
    bool IsPlaying(int voice);

    /// <summary>Silences every voice, playing and to come, without stopping any (the game is paused).</summary>
    void SetMuted(bool muted);

    /// <summary>Once a frame, after the frame's starts and stops: refill streams, retire finished voices.</summary>
    void Update();
}
