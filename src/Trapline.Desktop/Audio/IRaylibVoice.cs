namespace Trapline.Desktop.Audio;

/// <summary>One playing thing on the sound card: a pooled sound or a looping stream, owned by one voice id at a time.</summary>
internal interface IRaylibVoice
{
    /// <summary>The voice id now playing here; a pooled sound passes to a newer id when it is reused.</summary>
    int Owner { get; }

    bool IsPlaying { get; }

    void SetVolume(float volume);

    void Stop();
}
